using System.Numerics;

namespace Engine;

/// <summary>
/// A camera looking along its transform's +Z. Orthographic by default; <see cref="OrthographicSize"/> is half the
/// view height in world units, on a screen of <see cref="ReferenceAspect"/> when one is set (see
/// <see cref="OrthographicHalfHeight"/>). Screen points are pixels from the lower-left corner; z is the distance along
/// the view.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> EnabledCameras = new();

    static Camera() => Runtime.Created += _ => EnabledCameras.Clear();

    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public int Depth { get; set; }
    public int CullingMask { get; set; } = -1;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in EnabledCameras)
                if (c.GameObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => EnabledCameras;

    public float Aspect => Screen.Height == 0 ? 1f : (float)Screen.Width / Screen.Height;

    /// <summary>
    /// The width over height of the screen that <see cref="OrthographicSize"/> was chosen for (9/16 for a portrait
    /// phone), or 0 for none. With one set, a screen of another shape shows the same area: the view keeps its area,
    /// so a wide window sees less height and more width than the size alone would give.
    /// </summary>
    public float ReferenceAspect { get; set; }

    /// <summary>
    /// Half the view height in world units that drawing and screen points use: <see cref="OrthographicSize"/> times
    /// sqrt(<see cref="ReferenceAspect"/> / <see cref="Aspect"/>), or the size itself without a reference aspect.
    /// </summary>
    public float OrthographicHalfHeight => OrthographicSize * ViewSizeFactor;

    /// <summary>The factor from <see cref="OrthographicSize"/> to <see cref="OrthographicHalfHeight"/>.</summary>
    public float ViewSizeFactor => ReferenceAspect > 0f && Aspect > 0f ? MathF.Sqrt(ReferenceAspect / Aspect) : 1f;

    protected internal override void OnEnable() => EnabledCameras.Add(this);

    protected internal override void OnDisable() => EnabledCameras.Remove(this);

    // What a world point's way onto the screen takes from the camera and the screen, kept while they stand: the
    // buttons, bubbles and tables each ask for their screen points every frame.
    private int _viewStamp = -1;
    private bool _viewOrthographic;
    private int _viewSize, _viewFieldOfView, _viewReferenceAspect, _viewWidth, _viewHeight;
    private Vector3 _viewFrom;
    private Quaternion _viewTurn;
    private float _viewHalfHeight, _viewAspect, _viewTan;
    private int _viewVersion;

    /// <summary>
    /// Changes whenever what the camera shows may have changed (its placement, its projection or the screen): a
    /// screen point worked out under one version holds while the version and the world point stand.
    /// </summary>
    public int ViewVersion
    {
        get
        {
            ReadView();
            return _viewVersion;
        }
    }

    private void ReadView()
    {
        var stamp = Transform.WorldStamp;
        var width = Screen.Width;
        var height = Screen.Height;
        if (stamp == _viewStamp && Orthographic == _viewOrthographic && Bits(OrthographicSize) == _viewSize
            && Bits(FieldOfView) == _viewFieldOfView && Bits(ReferenceAspect) == _viewReferenceAspect
            && width == _viewWidth && height == _viewHeight) return;
        _viewFrom = Transform.Position;
        _viewTurn = Quaternion.Inverse(Transform.Rotation);
        _viewAspect = Aspect;
        _viewHalfHeight = OrthographicHalfHeight;
        _viewTan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        _viewStamp = stamp;
        _viewOrthographic = Orthographic;
        _viewSize = Bits(OrthographicSize);
        _viewFieldOfView = Bits(FieldOfView);
        _viewReferenceAspect = Bits(ReferenceAspect);
        _viewWidth = width;
        _viewHeight = height;
        _viewVersion++;
    }

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private Vector3 FromCameraSpace(Vector3 local) => Transform.Position + Vector3.Transform(local, Transform.Rotation);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        ReadView();
        var v = Vector3.Transform(world - _viewFrom, _viewTurn);
        if (_viewOrthographic)
        {
            var h = _viewHalfHeight;
            return new Vector3(v.X / (h * _viewAspect) * 0.5f + 0.5f, v.Y / h * 0.5f + 0.5f, v.Z);
        }
        var t = _viewTan;
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector3(v.X / (z * t * _viewAspect) * 0.5f + 0.5f, v.Y / (z * t) * 0.5f + 0.5f, v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return new Vector3(vp.X * _viewWidth, vp.Y * _viewHeight, vp.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var x = viewport.X * 2 - 1;
        var y = viewport.Y * 2 - 1;
        if (Orthographic)
        {
            var h = OrthographicHalfHeight;
            return FromCameraSpace(new Vector3(x * h * Aspect, y * h, viewport.Z));
        }
        var t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return FromCameraSpace(new Vector3(x * t * Aspect * viewport.Z, y * t * viewport.Z, viewport.Z));
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var vx = screen.X / Screen.Width;
        var vy = screen.Y / Screen.Height;
        if (Orthographic)
        {
            var origin = ViewportToWorldPoint(new Vector3(vx, vy, NearClip));
            return new Ray(origin, Transform.Forward);
        }
        var near = ViewportToWorldPoint(new Vector3(vx, vy, NearClip));
        return new Ray(Transform.Position, Vector3.Normalize(near - Transform.Position));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));
}
