using System.Globalization;
using Engine;

namespace Game;

/// <summary>Shows the localised text of its code on the UI text of its object, again after every language change.</summary>
public sealed class LocalizedTextComponent : LocalizedComponent
{
    /// <summary>Show the text in upper case (set by the scene).</summary>
    public bool UpperCase { get; set; }

    public Text? textComponent { get; private set; }

    protected override void Start()
    {
        textComponent = GetComponent<Text>();
        // A manager made on demand starts a fresh change event, so it must exist before this text subscribes.
        _ = LocalizationManager.Instance;
        onChangeAction = UpdateContent;
        LocalizationManager.onLanguageChanged += onChangeAction;
        UpdateContent();
    }

    public override void UpdateContent()
    {
        if (textComponent == null)
        {
            TwDebug.LogWarning($"{GameObject.Name} has a localised code ({localizedCode}) but no text to show it on.");
            return;
        }
        var text = LocalizationManager.Instance.GetStringFromCode(localizedCode, textComponent.Value);
        textComponent.Value = UpperCase ? text.ToUpper(CultureInfo.CurrentCulture) : text;
    }
}
