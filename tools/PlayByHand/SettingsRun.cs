using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The terms popup of a first launch and the settings popup, by hand: the terms confirmed over the loading screen,
/// then the gear, the sliders, the language popup and its confirmation, the game in Korean, the cloud save with its
/// toast, the cloud load's question and the quit question. Every step is a tap or a drag on the screen.
/// </summary>
public sealed class SettingsRun
{
    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public SettingsRun(HandWindow window) => _window = window;

    private static UIManager Hub => UIManager.Instance!;
    private static SettingPopupBase Settings => Hub.OptionPanelPopup!.GetComponent<SettingPopupBase>()!;

    /// <summary>The terms popup the loading screen shows at the first launch, confirmed.</summary>
    public void AcceptTerms()
    {
        _window.Require(() => FindTerms() is { ActiveInHierarchy: true }, 5f, "the terms popup");
        _window.Seconds(0.8f);
        Shot("terms-of-service");
        _window.TapObject(FindTerms()!.GetComponent<TermsOfServicePopupBase>()!.ConfirmButton!.GameObject);
    }

    public IReadOnlyList<string> Play()
    {
        _window.Require(() => _window.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE) && UIManager.HasInstance, 15f, "the HUD");
        _window.Seconds(1f);
        Tap(Hub.Top_OptionBtn!);
        Shot("settings");
        var settings = Settings;
        SlideTo(settings.MusicSlider!, 0f);
        SlideTo(settings.ViewSlider!, 0.75f);
        Press(settings.PushToggle!);
        Shot("settings-changed");

        Tap(settings.LanguageBtn!);
        Shot("language-popup");
        Tap(settings.LangKrBtn!);
        Shot("language-confirmation");
        Tap(Hub.PopupConfirmBtn!);
        Shot("settings-in-korean");

        Tap(settings.SaveToCloud!);
        Shot("cloud-save-question");
        Tap(Hub.PopupConfirmBtn!);
        Shot("cloud-saved");
        _window.Seconds(1.5f);
        Tap(settings.LoadFromCloud!);
        Shot("cloud-load-question");
        Tap(Hub.PopupCancelBtn!);
        Tap(settings.QuitBtn!);
        Shot("quit-question");
        Tap(Hub.PopupCancelBtn!);
        Tap(Hub.OptionPanelPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
        Shot("game-in-korean");
        return _shots;
    }

    private GameObject? FindTerms() => _window.Runtime.Scenes.AllObjects().FirstOrDefault(o => o.Name == "TermsOfServicePopup");

    private void Tap(Component target)
    {
        _window.TapObject(target.GameObject);
        _window.Seconds(0.8f);
    }

    private void Press(Component target)
    {
        _window.TapObject(target.GameObject);
        _window.Seconds(0.2f);
    }

    /// <summary>A drag of the slider's knob to a fraction of its length.</summary>
    private void SlideTo(Slider slider, float fraction)
    {
        var area = (RectTransform)slider.HandleRect!.Parent!;
        var rect = area.Rect;
        var from = _window.ScreenPointOf(slider.HandleRect.GameObject);
        var to = area.TransformPoint(new System.Numerics.Vector3(rect.XMin + fraction * rect.Width, rect.Center.Y, 0f));
        _window.Drag(from, new System.Numerics.Vector2(to.X, to.Y), 12);
        _window.Seconds(0.2f);
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"settings-{_shots.Count + 1:D2}-{name}"));
}
