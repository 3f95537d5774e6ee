using Engine;

namespace Game;

/// <summary>
/// A back view of a promotional actor: while this object is shown, the figure above it turns its back to the
/// camera.
/// </summary>
public sealed class FaceBackWhileShown : Behaviour
{
    protected override void OnEnable() => SetBack(true);

    protected override void OnDisable() => SetBack(false);

    private void SetBack(bool back)
    {
        var figure = GetComponentInParent<FigureRenderer>();
        if (figure != null) figure.FaceBack = back;
    }
}
