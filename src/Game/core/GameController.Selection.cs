namespace Game;

/// <summary>The world's tap selector, through which code selects, deselects and deselects every world object.</summary>
public sealed partial class GameController
{
    /// <summary>The selector of this scene's taps; none before the player character (which brings it) is enabled.</summary>
    public TapSelector? MyLeanSelectByFinger => TapSelector.Current;
}
