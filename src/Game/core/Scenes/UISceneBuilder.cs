using Engine;

namespace Game;

/// <summary>"UIScene", loaded on top of "GameScene": the HUD hub with its canvases, buttons and popups.</summary>
public static class UISceneBuilder
{
    public static void Build(Scene scene)
    {
        var hub = BuildHud();
        HiringScreenBuilder.BuildTotalHiringPopup(hub);
        BranchScreenBuilder.Build(hub);
        BrandScreenBuilder.Build(hub);
        LandmarkScreenBuilder.Build(hub);
        SettingsScreenBuilder.Build(hub);
        ItemScreensBuilder.Build(hub);
        BoostScreensBuilder.Build(hub);
        MerchantScreenBuilder.Build(hub, ShopScreenBuilder.Build(hub));
        RewardScreensBuilder.BuildOfflineRevenuePopup();
    }

    /// <summary>The HUD and the hub's own popups; the popups of later features hang under the hub's popup canvas.</summary>
    public static UIManager BuildHud() => HudBuilder.Build();
}
