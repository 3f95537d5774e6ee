using Engine;

namespace Game;

/// <summary>
/// Base of components that show the text of a localisation code and follow language changes: they subscribe at
/// their first frame and unsubscribe when destroyed.
/// </summary>
public abstract class LocalizedComponent : Behaviour
{
    /// <summary>The code of the component's text, set by the scene.</summary>
    public string localizedCode { get; set; } = "";

    /// <summary>The handler registered on <see cref="LocalizationManager.onLanguageChanged"/>, once subscribed.</summary>
    protected Action? onChangeAction { get; set; }

    public abstract void UpdateContent();

    protected override void OnDestroy()
    {
        if (onChangeAction != null) LocalizationManager.onLanguageChanged -= onChangeAction;
    }
}
