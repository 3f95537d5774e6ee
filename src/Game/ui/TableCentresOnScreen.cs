using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Game;

/// <summary>
/// The screen points of the open tables' centres, worked out once a frame for every order bubble that keeps clear
/// of them (<see cref="BubblePlacement"/>). It lives on the world widgets' canvas.
/// </summary>
public sealed class TableCentresOnScreen : Behaviour
{
    private readonly List<Vector2> _centres = new();
    private readonly List<Vector2> _previous = new();
    private int _frame = -1;

    /// <summary>Changes whenever the centres differ from those of the frame before.</summary>
    public int Version { get; private set; }

    /// <summary>The centres as the main camera sees them this frame.</summary>
    public IReadOnlyList<Vector2> Centres
    {
        get
        {
            if (_frame == Time.FrameCount) return _centres;
            _frame = Time.FrameCount;
            _previous.Clear();
            _previous.AddRange(_centres);
            if (TooltipPlacement.MainCamera() is { } camera) BubblePlacement.TableCentres(camera, _centres);
            else _centres.Clear();
            if (!CollectionsMarshal.AsSpan(_centres).SequenceEqual(CollectionsMarshal.AsSpan(_previous))) Version++;
            return _centres;
        }
    }
}
