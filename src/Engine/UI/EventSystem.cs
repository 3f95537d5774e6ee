namespace Engine;

/// <summary>Static access to the running UI event system.</summary>
public static class EventSystem
{
    public static UiEventSystem Current => UiEventSystem.Of(Runtime.Current);

    /// <summary>True when the current pointer position lies over UI that takes hits.</summary>
    public static bool IsPointerOverGameObject() => Current.IsPointerOverUI();
}
