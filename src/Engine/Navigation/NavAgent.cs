using System.Numerics;

namespace Engine;

/// <summary>
/// Steers its object along a navigation path each frame: it speeds up by <see cref="Acceleration"/> to
/// <see cref="Speed"/>, brakes towards the end of its path and halts once within <see cref="StoppingDistance"/> of
/// it, and turns towards its motion at <see cref="AngularSpeed"/> when <see cref="UpdateRotation"/> is on.
/// Switching it off drops its path.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private NavPath _path = new();
    // A failed query must not wipe the path being followed, so new paths are computed here first.
    private NavPath _candidate = new();
    private int _nextCorner;
    private float _currentSpeed;
    private Vector3 _velocity;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Units per second squared, for speeding up and braking; 0 or less moves at full speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it stands without dropping its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>The motion of the last frame; setting it sets the speed the agent goes on from (zero halts it).</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _currentSpeed = value.Length();
        }
    }

    public bool HasPath => _path.Corners.Length > 0;

    /// <summary>The length of the path still ahead; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            var corners = _path.Corners;
            if (_nextCorner >= corners.Length) return 0f;
            var total = Vector3.Distance(Transform.Position, corners[_nextCorner]);
            for (var k = _nextCorner + 1; k < corners.Length; k++) total += Vector3.Distance(corners[k - 1], corners[k]);
            return total;
        }
    }

    /// <summary>Computes a path to the point and follows it; false (keeping the current path) when none exists.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!NavMesh.CalculatePath(Transform.Position, target, _candidate)) return false;
        (_path, _candidate) = (_candidate, _path);
        Destination = target;
        _nextCorner = 0;
        return true;
    }

    public void ResetPath()
    {
        _path.Clear();
        _nextCorner = 0;
        Stop();
    }

    /// <summary>Puts the agent at a point at once, without a path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
    }

    protected internal override void OnDisable() => ResetPath();

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        var remaining = RemainingDistance;
        if (IsStopped || !HasPath || remaining <= StoppingDistance || dt <= 0f)
        {
            Stop();
            return;
        }
        // Braking aims at the end of the path; the agent halts on the first frame it is within the stopping distance.
        _currentSpeed = Acceleration > 0f
            ? MathF.Min(MathUtil.MoveTowards(_currentSpeed, Speed, Acceleration * dt), MathF.Sqrt(2f * Acceleration * remaining))
            : Speed;
        var from = Transform.Position;
        var position = Advance(from, MathF.Min(_currentSpeed * dt, remaining));
        Transform.Position = position;
        _velocity = (position - from) / dt;
        if (UpdateRotation) TurnTowards(_velocity, dt);
    }

    /// <summary>Walks up to <paramref name="budget"/> units along the corners, passing as many as it reaches.</summary>
    private Vector3 Advance(Vector3 position, float budget)
    {
        var corners = _path.Corners;
        while (budget > 0f && _nextCorner < corners.Length)
        {
            var target = corners[_nextCorner];
            var distance = Vector3.Distance(position, target);
            if (distance <= budget)
            {
                position = target;
                budget -= distance;
                _nextCorner++;
                continue;
            }
            return position + (target - position) * (budget / distance);
        }
        return position;
    }

    private void TurnTowards(Vector3 velocity, float dt)
    {
        if (velocity.X * velocity.X + velocity.Z * velocity.Z < 1e-8f) return;
        var goalYaw = MathF.Atan2(velocity.X, velocity.Z) * MathUtil.Rad2Deg;
        var yaw = Transform.EulerAngles.Y;
        var turn = Math.Clamp(MathUtil.DeltaAngle(yaw, goalYaw), -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = MathUtil.Euler(0f, yaw + turn, 0f);
    }

    private void Stop()
    {
        _currentSpeed = 0f;
        _velocity = Vector3.Zero;
    }
}
