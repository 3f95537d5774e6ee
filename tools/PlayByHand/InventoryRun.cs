using System.Numerics;
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The equipment screens by hand from a new game: the script grants gems and a handful of items (as boxes would),
/// then every step is a tap on the screen: the HUD's Items button, a bag cell, Equip, Upgrade, the slot tile,
/// the stats, the filters, the uniform tab (a uniform bought and worn, an ad watched for another) and a fusion of
/// three flowers; at the end the player is seen in the world wearing the items and the staff in the uniform.
/// </summary>
public sealed class InventoryRun
{
    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public InventoryRun(HandWindow window) => _window = window;

    private static UIManager Hud => UIManager.Instance!;
    private static InventoryPopupBase Inventory => (InventoryPopupBase)Hud.inventoryPopupBase!;
    private static ItemDetailPopupBase Detail => Hud.ItemDetailPopup!.GetComponent<ItemDetailPopupBase>()!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(() => _window.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE) && MapHandler.HasInstance, 15f, "the game scene");
        _window.Seconds(1f);
        GrantItems();
        _window.Seconds(0.5f);
        Shot("hud-with-new-items");

        Tap(Hud.Bottom_InventoryBtn!.GameObject, 0.8f);
        Shot("inventory");

        TapFirstCell();
        Shot("item-detail");
        Tap(Detail.Btn_Equip!.GameObject, 1f);
        Shot("equipped-first");

        TapFirstCell();
        Tap(Detail.Btn_Equip!.GameObject, 0.6f);
        TapFirstCell();
        Tap(Detail.Btn_Equip!.GameObject, 1f);
        Shot("three-equipped");

        var tile = Inventory.HelmetItemBtn!.GetComponent<EquipItemBtnBase>()!;
        _window.TapObject(tile.Btn_Upgrade!.GameObject);
        Tap(tile.Btn_Upgrade!.GameObject, 0.5f);
        Shot("helmet-upgraded-on-its-tile");

        Tap(Inventory.HelmetItemBtn!.GameObject, 0.8f);
        Shot("equipped-helmet-detail");
        Tap(Detail.Btn_Refund!.GameObject, 0.8f);
        Shot("helmet-refunded");
        Close(Hud.ItemDetailPopup!);

        Tap(Inventory.Btn_ShowStat!.GameObject, 0.8f);
        Shot("total-stats");
        Close(Inventory.statDetailPopupBase!.GameObject);

        var grid = (InventoryItemGridAdapter)Hud.inventoryItemGridAdapter!;
        Tap(grid.Btn_FilterHat!.GameObject, 0.4f);
        Shot("filter-hats");

        Tap(Inventory.Btn_StaffClothes!.GameObject, 0.5f);
        Shot("uniform-tab");
        PlayUniforms();
        Tap(Inventory.Btn_Inventory!.GameObject, 0.3f);
        PlayFusion();

        Close(Hud.InventoryPopup!);
        _window.Seconds(0.5f);
        ShowPlayerCloseUp();
        Shot("player-wears-the-items");
        var player = GameController.Instance.Player!;
        player.Move(player.Transform.Position + new Vector3(-1.5f, 0f, 0f));
        _window.Seconds(0.12f);
        Shot("player-runs-in-the-items");
        ShowLookbook(player.Transform.Position);
        Shot("every-item-worn");
        ShowStaffCloseUp();
        Shot("staff-in-the-bought-uniform");
        return _shots;
    }

    /// <summary>The uniform tab: a gem uniform previewed, bought and worn, then an ad uniform's first ad and its cooldown.</summary>
    private void PlayUniforms()
    {
        var panel = (StaffClothesPanelBase)Hud.staffClothesPanelBase!;
        var grid = (StaffClothesGridAdapter)Hud.staffClothesGridAdapter!;
        TapUniformCell(grid, StaffClothesData.ClothesKind.C_B);
        Shot("uniform-preview");
        Tap(panel.B_Buy!.GameObject, 0.6f);
        Shot("uniform-bought");
        Tap(panel.B_Dress!.GameObject, 0.6f);
        Shot("uniform-dressed");
        TapUniformCell(grid, StaffClothesData.ClothesKind.C_A);
        Shot("uniform-for-ads");
        Tap(panel.B_Ad2!.GameObject, 3f);
        Shot("uniform-ad-cooldown");
    }

    private void TapUniformCell(StaffClothesGridAdapter grid, StaffClothesData.ClothesKind kind)
    {
        var index = grid.Data.FindIndex(m => m.ClothesKind == kind);
        Tap(grid.Grid!.GetCell(index)!.Transform.Find("Bg")!.GameObject, 0.6f);
    }

    /// <summary>The camera over the staff of the first facility, in the uniform bought.</summary>
    private void ShowStaffCloseUp()
    {
        var staff = StaffManager.Instance.StaffTotalList.Values.ToList();
        if (staff.Count == 0) return;
        // Side by side, so each member's uniform and hat read at once.
        var centre = staff[0].Transform.Position;
        for (var i = 0; i < staff.Count; i++) staff[i].Transform.Position = centre + new System.Numerics.Vector3((i - 1) * 1.1f, 0f, 0f);
        var camera = GameController.Instance.MainCamera!;
        camera.OrthographicSize = 3.2f;
        camera.Transform.Position = CameraController.PositionLookingAt(centre);
        _window.Seconds(0.3f);
    }

    /// <summary>The fusion popup: three flowers chosen from its grid, fused, the result's reveal and the recipe guide.</summary>
    private void PlayFusion()
    {
        Tap(Inventory.Btn_Fusion!.GameObject, 0.8f);
        Shot("fusion-popup");
        var popup = Inventory.FusionPopup!.GetComponent<FusionPopupBase>()!;
        var grid = popup.fusionItemGridAdapter!;
        var flowers = DataManager.Instance.ItemUserDatas.Where(i => i.ItemKind == ItemData.ItemKind.W_Flower).Select(i => i.ItemIdx).ToList();
        TapFusionCell(grid, flowers[0]);
        Shot("fusion-main-chosen");
        TapFusionCell(grid, flowers[1]);
        TapFusionCell(grid, flowers[2]);
        Shot("fusion-ready");
        Tap(popup._fusionButton!.GameObject, 0.9f);
        Shot("fusion-cards-flying");
        _window.Seconds(1.2f);
        Shot("fusion-result");
        Close(popup.FusionResultPopup!);
        Tap(popup._fusionInfoButton!.GameObject, 0.8f);
        Shot("fusion-guide");
        Close(popup._fusionInfoPopup!);
        Close(Inventory.FusionPopup!);
    }

    private void TapFusionCell(FusionItemGridAdapter grid, int itemIdx)
    {
        var index = grid.Data.FindIndex(m => m.ItemIdx == itemIdx);
        Tap(grid.Grid!.GetCell(index)!.Transform.Find("Bg")!.GameObject, 0.4f);
    }

    /// <summary>Figures beside the player in every item, so each look can be judged at once.</summary>
    private void ShowLookbook(Vector3 at)
    {
        (ItemData.ItemKind Hat, ItemData.ItemKind Armor, ItemData.ItemKind Weapon)[] looks =
        [
            (ItemData.ItemKind.H_Cap, ItemData.ItemKind.A_Strawberry, ItemData.ItemKind.W_Flower),
            (ItemData.ItemKind.H_Magician, ItemData.ItemKind.A_Blueberry, ItemData.ItemKind.W_ToyHammer),
            (ItemData.ItemKind.H_TowelHat, ItemData.ItemKind.A_Bathrobe, ItemData.ItemKind.W_Tanghulu),
            (ItemData.ItemKind.H_Crown, ItemData.ItemKind.A_Orange, ItemData.ItemKind.W_Flower),
            (ItemData.ItemKind.H_Cap, ItemData.ItemKind.A_OnePiece, ItemData.ItemKind.W_ToyHammer),
        ];
        var data = DataManager.Instance;
        for (var i = 0; i < looks.Length; i++)
        {
            var go = new GameObject($"Lookbook_{i}");
            go.Transform.Position = at + new Vector3(i * 1.1f - 1.5f, 0f, -1.6f);
            go.AddComponent<FigureRenderer>();
            var clothes = go.AddComponent<PlayerClothesBase>();
            clothes.ChangeHat(data.GetItemScriptableData(looks[i].Hat)!);
            clothes.ChangeArmor(data.GetItemScriptableData(looks[i].Armor)!);
            clothes.ChangeWeapon(data.GetItemScriptableData(looks[i].Weapon)!);
        }
        var camera = GameController.Instance.MainCamera!;
        camera.OrthographicSize = 2.6f;
        camera.Transform.Position = CameraController.PositionLookingAt(at + new Vector3(0.7f, 0f, -1.2f));
        _window.Seconds(0.3f);
    }

    /// <summary>Gems for the upgrades and eight items, three of them enough for a fusion.</summary>
    private static void GrantItems()
    {
        GameManager.Instance.EarnGem(200, true);
        // A chef, a server and a sweeper, to wear the uniform bought.
        foreach (var type in new[] { GameVariables.StaffType.Chef, GameVariables.StaffType.Server, GameVariables.StaffType.Sweeper })
            StaffManager.Instance.GenerateStaff(0, type, 1, false);
        var data = DataManager.Instance;
        (ItemData.ItemKind Kind, GameVariables.Rareness Rareness, int Grade)[] items =
        [
            (ItemData.ItemKind.H_Crown, GameVariables.Rareness.Epic, 2),
            (ItemData.ItemKind.A_Strawberry, GameVariables.Rareness.Rare, 0),
            (ItemData.ItemKind.W_Tanghulu, GameVariables.Rareness.Elite, 1),
            (ItemData.ItemKind.H_Magician, GameVariables.Rareness.Excellent, 0),
            (ItemData.ItemKind.W_Flower, GameVariables.Rareness.Normal, 0),
            (ItemData.ItemKind.W_Flower, GameVariables.Rareness.Normal, 0),
            (ItemData.ItemKind.W_Flower, GameVariables.Rareness.Normal, 0),
            (ItemData.ItemKind.A_OnePiece, GameVariables.Rareness.Legendary, 0),
        ];
        foreach (var (kind, rareness, grade) in items) data.GenerateItem(data.GetItemScriptableData(kind)!, rareness, grade);
    }

    private void TapFirstCell()
    {
        var grid = (InventoryItemGridAdapter)Hud.inventoryItemGridAdapter!;
        var cell = grid.Grid!.GetCell(0)!;
        Tap(cell.Transform.Find("Bg")!.GameObject, 0.8f);
    }

    private void Close(GameObject popup)
    {
        Tap(popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject, 0.4f);
    }

    /// <summary>The camera over the player, zoomed in, so the worn items read.</summary>
    private void ShowPlayerCloseUp()
    {
        var player = GameController.Instance.Player!;
        var camera = GameController.Instance.MainCamera!;
        // Closer than a player may zoom, and past the map's bounds, so the worn pieces fill the picture.
        GameController.Instance.CameraController!.Enabled = false;
        camera.OrthographicSize = 2.2f;
        camera.Transform.Position = CameraController.PositionLookingAt(player.Transform.Position + new Vector3(1f, 0f, 0.6f));
        _window.Seconds(0.3f);
    }

    /// <summary>A tap on an object, then <paramref name="settle"/> seconds for what it opens.</summary>
    private void Tap(GameObject target, float settle)
    {
        _window.TapObject(target);
        _window.Seconds(settle);
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"items-{_shots.Count + 1:D2}-{name}"));
}
