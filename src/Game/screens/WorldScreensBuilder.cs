using Engine;

namespace Game;

/// <summary>
/// The management screens of "GameScene": the pooled build tooltip, upgrade tooltip and off-screen arrow templates,
/// and the lobby's hiring popup on a canvas of its own, drawn over the HUD and under the HUD's message popup (which
/// confirms a gem hire).
/// </summary>
public static class WorldScreensBuilder
{
    public const int HIRING_CANVAS_ORDER = 35;

    public static void Build(GameController controller)
    {
        controller.CreateNewTooltipPrefab = ScreenTemplates.CreateNewTooltip();
        controller.UpgradeTooltipPrefab = ScreenTemplates.UpgradeTooltip();
        controller.NewIndicatorPrefab = ScreenTemplates.NewIndicator();
        var canvas = SceneUi.Canvas("GameCanvas_Popup", HIRING_CANVAS_ORDER);
        controller.HiringPopup = HiringScreenBuilder.BuildHiringPopup(canvas.Transform);
    }
}
