namespace Game;

/// <summary>The screens' way to the world's tap selection: closing a screen deselects what was tapped to open it.</summary>
public static class WorldSelection
{
    /// <summary>Deselects every selected world object, which closes the tooltips they opened.</summary>
    public static void DeselectAll()
    {
        if (GameController.HasInstance) GameController.Instance.MyLeanSelectByFinger?.DeselectAll();
    }
}
