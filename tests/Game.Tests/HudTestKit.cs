using System.Globalization;
using Engine;
using Game;

namespace Game.Tests;

/// <summary>Helpers of the HUD tests: a booted game, a fresh "UIScene" on the current save, and small test popups.</summary>
public static class HudTestKit
{
    /// <summary>Unloads "UIScene" and loads it again, so the HUD starts over on what the save holds now.</summary>
    public static UIManager ReloadHud(GameTestHost host)
    {
        SceneManager.UnloadSceneAsync(SceneNames.UI_SCENE);
        host.StepUntil(() => !host.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE), 2f);
        host.LoadScene(SceneNames.UI_SCENE, LoadSceneMode.Additive);
        host.Step(3);
        return UIManager.Instance!;
    }

    /// <summary>A popup under the hub's popup canvas with its own close button, hidden until the test shows it.</summary>
    public static PopupCommonBase MakePopup(UIManager hub, string name, float closeButtonX = 0f)
    {
        var root = GameObject.CreateUI(name, hub.Canvas_Order_4!.Transform);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        var close = UiFactory.Button(root.Transform, name + "Close", "X", null, Color.White, new System.Numerics.Vector2(80, 80));
        close.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(closeButtonX, 0f);
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = close;
        return popup;
    }

    /// <summary>Runs <paramref name="body"/> with the invariant number format, restoring the culture after.</summary>
    public static void WithInvariantCulture(Action body)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { body(); }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
