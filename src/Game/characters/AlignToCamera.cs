using Engine;

namespace Game;

/// <summary>
/// Turns a world sprite to face the game camera when it is enabled and when its parent changes, and every frame
/// while <see cref="TrackingOnUpdate"/> is set.
/// </summary>
public sealed class AlignToCamera : Behaviour
{
    private Transform? _parent;

    public bool TrackingOnUpdate;

    protected override void OnEnable()
    {
        _parent = Transform.Parent;
        Align();
    }

    protected override void Update()
    {
        if (TrackingOnUpdate || !ReferenceEquals(_parent, Transform.Parent))
        {
            _parent = Transform.Parent;
            Align();
        }
    }

    private void Align()
    {
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : null;
        if (camera != null) Transform.Rotation = camera.Transform.Rotation;
    }
}
