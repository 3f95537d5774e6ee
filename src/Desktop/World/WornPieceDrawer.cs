using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Draws what a figure wears over its clothes, each piece's shapes in the frame of the part that wears it: the head,
/// the body and the right hand, as the figure's pose has placed them this frame.
/// </summary>
public sealed class WornPieceDrawer
{
    private readonly WorldRenderer _world;

    public WornPieceDrawer(WorldRenderer world) => _world = world;

    /// <summary>The frames take a part's own axes (figure units, +Z its front) to the world.</summary>
    public void Draw(FigureRenderer figure, Matrix4x4 head, Matrix4x4 body, Matrix4x4 hand)
    {
        Draw(figure.Headwear, head);
        Draw(figure.Bodywear, body);
        Draw(figure.Handheld, hand);
    }

    private void Draw(WornPiece? piece, Matrix4x4 frame)
    {
        if (piece == null) return;
        foreach (var shape in piece.Shapes)
        {
            var place = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(shape.Rotation)) * Matrix4x4.CreateTranslation(shape.Offset) * frame;
            _world.Submit(shape.Shape, shape.Size, shape.Corner, place, shape.Color, shape.Outline);
        }
    }
}
