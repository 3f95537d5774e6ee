using System.Numerics;
using Engine;
using Game;
using static Game.Tests.ScreenTestKit;

namespace Game.Tests;

/// <summary>The settings popup of the real HUD, driven by taps: opened from the gear, its controls pressed where they show.</summary>
public static class SettingsTestKit
{
    public static UIManager Hub => UIManager.Instance!;

    /// <summary>Taps the HUD's gear and lets the popup fill itself and settle.</summary>
    public static SettingPopupBase OpenSettings(GameTestHost host)
    {
        Tap(host, Hub.Top_OptionBtn!);
        host.StepSeconds(SETTLE_SECONDS);
        return Hub.OptionPanelPopup!.GetComponent<SettingPopupBase>()!;
    }

    public static void CloseSettings(GameTestHost host)
    {
        Tap(host, Hub.OptionPanelPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
        host.Step();
    }

    /// <summary>Taps a control of the popup and lets any dialog it opens settle.</summary>
    public static void Press(GameTestHost host, Component control)
    {
        Tap(host, control);
        host.StepSeconds(SETTLE_SECONDS);
    }

    /// <summary>Presses a slider at a fraction of its length, as a finger put down there.</summary>
    public static void TapSlider(GameTestHost host, Slider slider, float fraction)
    {
        var area = (RectTransform)slider.HandleRect!.Parent!;
        var rect = area.Rect;
        var point = area.TransformPoint(new Vector3(rect.XMin + fraction * rect.Width, rect.Center.Y, 0f));
        host.Tap(new Vector2(point.X, point.Y));
    }

    /// <summary>The message popup's title and text while it shows; null when it does not.</summary>
    public static (string Title, string Content)? Dialog()
        => Hub.PopupPanel!.ActiveSelf ? (Hub.PopupTitle!.Value, Hub.PopupContent!.Value) : null;

    /// <summary>The confirm button of a two-button dialog, or the Ok of a one-button one.</summary>
    public static void Confirm(GameTestHost host)
    {
        Tap(host, Hub.PopupConfirmBtn!.GameObject.ActiveSelf ? Hub.PopupConfirmBtn : Hub.PopupOkBtn!);
        host.StepSeconds(SETTLE_SECONDS);
    }

    public static void Cancel(GameTestHost host)
    {
        Tap(host, Hub.PopupCancelBtn!);
        host.StepSeconds(SETTLE_SECONDS);
    }

    public static string Text(string code) => LocalizationManager.Instance.GetStringFromCode(code);

    /// <summary>Texts of the toasts on screen.</summary>
    public static List<string> ShownToasts(GameTestHost host)
        => host.Runtime.Scenes.AllObjects().Where(o => o.Name == "MessageText" && o.ActiveInHierarchy).Select(o => o.GetComponent<Engine.Text>()!.Value).ToList();
}
