/*
 * Startup builds the point list from the current position and Measure tabulates its cumulative
 * length. Render turns eased progress into a distance, finds the sample before it and interpolates
 * the path parameter, which PointAt turns into a position. The tables belong to one point list, so
 * Startup must run before Render.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Runs through waypoints at an even speed, from wherever the target is when the path begins (running straight to
/// the first waypoint first when it is elsewhere). Curved paths are measured in <see cref="SAMPLES_PER_SEGMENT"/>
/// steps per segment to find the even speed.
/// </summary>
internal sealed class PathTween : CurveTween
{
    private const int SAMPLES_PER_SEGMENT = 10;
    private const float SAME_POINT = 1e-4f;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _params = Array.Empty<float>();
    private float[] _lengths = Array.Empty<float>();

    public PathTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, PathType type, float duration)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        // Copied so that later changes to the caller's array do not alter the path.
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
    }

    internal override void Startup()
    {
        var start = _getter();
        // Relative waypoints are all measured from the start, not from one another.
        var offset = IsRelative ? start : Vector3.Zero;
        var points = new List<Vector3>(_waypoints.Length + 1) { start };
        foreach (var w in _waypoints)
        {
            var p = w + offset;
            // Waypoints lying on the start are dropped until one differs; after that even repeated
            // points stay. If none differs, only the start remains.
            if (Vector3.DistanceSquared(p, points[^1]) > SAME_POINT * SAME_POINT || points.Count > 1) points.Add(p);
        }
        _points = points.ToArray();
        Measure();
    }

    /// <summary>Cumulative length at each sample, with the path parameter (segment index plus fraction) it sits at.</summary>
    private void Measure()
    {
        var segments = _points.Length - 1;
        // A straight segment needs only its ends; three points give 3 samples when linear and 21
        // when curved.
        var steps = _type == PathType.Linear ? 1 : SAMPLES_PER_SEGMENT;
        var count = segments * steps + 1;
        _params = new float[count];
        _lengths = new float[count];
        var previous = _points[0];
        for (var i = 1; i < count; i++)
        {
            var param = (float)i / steps;
            var p = PointAt(param);
            _params[i] = param;
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    internal override void Render(float eased)
    {
        var last = _points.Length - 1;
        // A single point has no segment for PointAt to use. Eases that overshoot are held at the
        // path's ends.
        if (eased >= 1f || last == 0)
        {
            _setter(_points[last]);
            return;
        }
        if (eased <= 0f)
        {
            _setter(_points[0]);
            return;
        }
        // With linear segments of length 1 and 3, eased 0.5 means distance 2: sample 1, a third of
        // the way on, parameter 1.33.
        var distance = eased * _lengths[^1];
        var i = SampleBefore(distance);
        var span = _lengths[i + 1] - _lengths[i];
        // Repeated points give a zero span, which must not be divided by.
        var f = span > 0f ? (distance - _lengths[i]) / span : 0f;
        _setter(PointAt(_params[i] + (_params[i + 1] - _params[i]) * f));
    }

    private int SampleBefore(float distance)
    {
        // Stops one short of the last sample because Render also reads i + 1.
        int lo = 0, hi = _lengths.Length - 2;
        while (lo < hi)
        {
            // Rounds up so that lo = mid makes progress when lo and hi are neighbours.
            var mid = (lo + hi + 1) / 2;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private Vector3 PointAt(float param)
    {
        var last = _points.Length - 1;
        // The path's very end belongs to the last segment, with u = 1.
        var segment = Math.Min((int)param, last - 1);
        var u = param - segment;
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear) return p1 + (p2 - p1) * u;
        // The end segments lack an outer neighbour, so one is mirrored from the two known points;
        // the curve then leaves or arrives along the straight line between them.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 <= last ? _points[segment + 2] : 2f * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
