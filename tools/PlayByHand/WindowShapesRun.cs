using Game;

namespace PlayByHand;

/// <summary>
/// The first branch's restaurant, bought and cooking, seen in windows of every shape a player may give it: short and
/// wide, squarish, and portrait. The display must be at least 1280x800 for the tallest of them.
/// </summary>
public sealed class WindowShapesRun
{
    private static readonly (int Width, int Height)[] SHAPES = [(1280, 720), (1280, 400), (800, 450), (1024, 768), (480, 720), (450, 800)];

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public WindowShapesRun(HandWindow window) => _window = window;

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        var restaurant = MapHandler.Instance.mapInfo!.Facilities[0];
        _window.TapObject(restaurant.CreatePlaceHolder!);
        _window.Require(() => _window.OpenBuildTooltip() != null, 20f, "the restaurant's build tooltip");
        _window.Seconds(0.4f);
        foreach (var (width, height) in SHAPES)
        {
            _window.Resize(width, height);
            _window.Seconds(0.5f);
            _shots.Add(_window.Shot($"shape-{_shots.Count + 1:D2}-{width}x{height}"));
        }
        _window.Resize(HandWindow.WIDTH, HandWindow.HEIGHT);
        return _shots;
    }
}
