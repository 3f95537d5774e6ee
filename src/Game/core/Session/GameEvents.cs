namespace Game;

/// <summary>The game-wide events of one session, grouped by the class that names them.</summary>
public sealed class GameEvents
{
    // GameManager: the wallet and the branch change.
    public GameEvent GoldChange { get; } = new();
    public GameEvent GemChange { get; } = new();
    public GameEvent BeforeBranchChange { get; } = new();
    public GameEvent AfterBranchChange { get; } = new();

    // GameController: the facility registry and the bonus values.
    public GameEvent AddFacility { get; } = new();
    public GameEvent FacilityLobbyStatusChange { get; } = new();
    public GameEvent AbilityValueChange { get; } = new();
    public GameEvent BoostChange { get; } = new();

    // TimeManager, PlayerHandler, LocalizationManager and StaffManager.
    public GameEvent ResetDaily { get; } = new();
    public GameEvent PlayerIdleChange { get; } = new();
    public GameEvent LanguageChanged { get; } = new();
    public GameEvent AddStaff { get; } = new();

    // DataManager: the owned items.
    public GameEvent ItemListChanged { get; } = new();

    // QuestHelper: what the quest chain counts.
    public GameEvent CreateFacility { get; } = new();
    public GameEvent SellFood { get; } = new();
    public GameEvent CollectTip { get; } = new();
    public GameEvent WatchAd { get; } = new();
    public GameEvent HireStaff { get; } = new();
    public GameEvent ProgressBranch { get; } = new();
}
