using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// The bare counterpart of <see cref="BenchWalker"/>: the same corner path walked back and forth at the same speed,
/// with the position and the five pose flags written every frame, and nothing of the engine around it.
/// </summary>
public sealed class BareWalker : BareAgent
{
    private const int POSE_COUNT = 5;

    private readonly Vector3[] _corners;
    private readonly bool[] _pose = new bool[POSE_COUNT];
    private readonly float _speed;
    private Vector3 _position;
    private int _index = 1;
    private int _step = 1;
    private int _direction;

    public BareWalker(Vector3[] corners, float speed)
    {
        _corners = corners;
        _speed = speed;
        _position = corners[0];
        _direction = Direction(corners[1] - _position);
    }

    public Vector3 Position => _position;

    public override void Update(float dt)
    {
        var target = _corners[_index];
        _position = MathUtil.MoveTowards(_position, target, _speed * dt);
        if (Vector3.DistanceSquared(_position, target) < 1e-12f)
        {
            if (_index + _step < 0 || _index + _step >= _corners.Length) _step = -_step;
            _index += _step;
            _direction = Direction(_corners[_index] - _position);
        }
        for (var i = 0; i < POSE_COUNT; i++) _pose[i] = i == 0 || i == _direction;
    }

    private static int Direction(Vector3 d)
    {
        var angleFromForward = MathUtil.Angle(d, Vector3.UnitZ);
        var angleFromRight = MathUtil.Angle(d, Vector3.UnitX);
        return angleFromForward < 30 ? 3 : angleFromRight < 60 ? 2 : angleFromRight > 120 ? 1 : 4;
    }
}
