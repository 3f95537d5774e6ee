using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The branch, brand, landmark and quest screens shown by hand in the window, from a new game: the quest bar, the
/// branch list and the second branch's detail, its purchase and the move through the branch-change screen, the brand
/// popup before and after a level-up, and the landmark gallery before and after a purchase. The gold and gems these
/// cost are granted by the script, as hours of play would earn them. Every step is a tap on the screen.
/// </summary>
public sealed class BranchScreensRun
{
    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public BranchScreensRun(HandWindow window) => _window = window;

    private static UIManager Hub => UIManager.Instance!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        _window.Seconds(1.5f);
        Shot("quest-bar");
        var wallet = GameManager.Instance;
        wallet.EarnGold(60_000, false, Hud.UpdateGoldText);
        wallet.EarnGem(500, false, Hud.UpdateGemText);
        ShowBranches();
        ShowBrand();
        ShowLandmarks();
        return _shots;
    }

    private void ShowBranches()
    {
        _window.TapObject(Hub.Bottom_HouseBtn!.GameObject, 0.8f);
        Shot("branch-list");
        var card = Hub.BranchListPopup!.GetComponent<BranchListGridAdapter>()!.CellOf(1)!;
        _window.TapObject(card.FrameButton!.GameObject, 0.8f);
        Shot("branch-detail-for-sale");
        var detail = Hub.BranchDetailPopup!.GetComponent<BranchDetailPopupBase>()!;
        _window.TapObject(detail.PurchaseButton!.GameObject, 0.3f);
        Shot("branch-change-screen");
        _window.Require(_window.IsInGame, 20f, "the second branch");
        _window.Seconds(1.5f);
        Shot("second-branch");
        _window.TapObject(Hub.Bottom_HouseBtn!.GameObject, 0.8f);
        var home = Hub.BranchListPopup!.GetComponent<BranchListGridAdapter>()!.CellOf(0)!;
        _window.TapObject(home.FrameButton!.GameObject, 0.8f);
        Shot("branch-detail-owned");
        UIManager.CloseAllPopup();
        _window.Seconds(0.5f);
    }

    private void ShowBrand()
    {
        _window.TapObject(Hub.Bottom_BrandUpgradeBtn!.GameObject, 0.8f);
        Shot("brand");
        var rows = Hub.BrandUpgradePopup!.GetComponent<BrandManagementPopupBase>()!.Rows;
        var tip = rows.First(r => r.BrandAbility == GameVariables.BrandAbility.TipProbability);
        for (var i = 0; i < 3; i++) _window.TapObject(tip.UpgradeButton!.GameObject, 0.2f);
        Shot("brand-tip-levelled");
        UIManager.CloseAllPopup();
        _window.Seconds(0.5f);
    }

    private void ShowLandmarks()
    {
        var landmark = MapHandler.Instance.mapInfo!.LandmarkObjects[0];
        GameController.Instance.CameraController!.FocusCameraShortAndStop(landmark.Transform);
        _window.Seconds(0.6f);
        _window.TapObject(landmark, 0.8f);
        Shot("landmark-selected");
        var popup = Hub.LandmarkPopup!.GetComponent<LandmarkPopupBase>()!;
        _window.TapObject(Hub.LandmarkPopup.Transform.Find("Window/Gallery/NextButton")!.GameObject, 0.6f);
        Shot("landmark-for-sale");
        _window.TapObject(popup.PurchaseButton!.GameObject, 0.5f);
        Shot("landmark-bought");
        _window.TapObject(popup.ChangeButton!.GameObject, 0.3f);
        UIManager.CloseAllPopup();
        _window.Seconds(0.8f);
        Shot("landmark-on-the-map");
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}
