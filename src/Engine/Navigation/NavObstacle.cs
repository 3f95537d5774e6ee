using System.Numerics;

namespace Engine;

/// <summary>
/// A box that carves the navigation mesh while enabled on an active object: paths go around it. The box is in the
/// object's local space (centre and size scale with the object; only its turn about world up counts). Moving the
/// object carves the new place on the next frame.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    private const float MOVE_TOLERANCE = 0.01f;
    private const float TURN_TOLERANCE = 0.5f;

    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private NavMeshState? _state;
    private int _id;
    private NavBox _carved;
    private int _checkedStamp = -1;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            if (_state != null) Carve();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            if (_state != null) Carve();
        }
    }

    protected internal override void OnEnable() => Carve();

    protected internal override void OnDisable() => Uncarve();

    protected internal override void Update()
    {
        if (_state == null) return;
        // The same world placement as at the last look gives the same box, and the same answer.
        var stamp = Transform.WorldStamp;
        if (stamp == _checkedStamp) return;
        _checkedStamp = stamp;
        var box = WorldBox();
        if (Vector3.DistanceSquared(box.Center, _carved.Center) > MOVE_TOLERANCE * MOVE_TOLERANCE
            || MathF.Abs(MathUtil.DeltaAngle(box.YRotation, _carved.YRotation)) > TURN_TOLERANCE
            || Vector3.DistanceSquared(box.Size, _carved.Size) > MOVE_TOLERANCE * MOVE_TOLERANCE)
            Carve();
    }

    private void Carve()
    {
        Uncarve();
        _state = NavMeshState.Of(Runtime.Current);
        _carved = WorldBox();
        _id = _state.AddObstacle(_carved);
    }

    private void Uncarve()
    {
        _state?.RemoveObstacle(_id);
        _state = null;
    }

    private NavBox WorldBox()
    {
        var scale = Transform.LossyScale;
        var size = new Vector3(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Y), MathF.Abs(_size.Z * scale.Z));
        return new NavBox(Transform.TransformPoint(_center), size, Transform.EulerAngles.Y);
    }
}
