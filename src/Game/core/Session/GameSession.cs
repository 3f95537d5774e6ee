using Engine;

namespace Game;

/// <summary>
/// Everything one run of the game shares across its objects, in one place: it belongs to the engine runtime, so a
/// new runtime (a new game, a new test) starts with a fresh session and nothing needs resetting. The game reaches
/// these through the static names its rules give them (<see cref="GameManager.OnGoldChange"/>,
/// <see cref="TwSingleton{T}.Instance"/>, <see cref="Hud"/>, <see cref="FacilityKindRegistry"/>, ...), which forward
/// here, as <see cref="Gestures"/> forwards to the engine's gesture system.
/// </summary>
public sealed class GameSession
{
    private GameSession()
    {
        Wallet = new Wallet(this);
    }

    /// <summary>The session of the running runtime, made on first use.</summary>
    public static GameSession Current => Runtime.Current.Owned(static _ => new GameSession());

    /// <summary>The session of the running runtime when one runs and has been made; never makes one.</summary>
    public static GameSession? CurrentOrNull => Runtime.HasCurrent ? Runtime.Current.OwnedOrNull<GameSession>() : null;

    /// <summary>The game-wide events.</summary>
    public GameEvents Events { get; } = new();

    /// <summary>Gold, gems and the waiting other-branch revenue.</summary>
    public Wallet Wallet { get; }

    /// <summary>The managers found or created so far, one per type, and the HUD hub.</summary>
    public ManagerSlots Managers { get; } = new();

    /// <summary>The HUD as the game reaches it; none while "UIScene" is not up.</summary>
    public IHud? Hud { get; set; }

    /// <summary>The world's tap selector of the running "GameScene"; none outside it.</summary>
    public TapSelector? TapSelector { get; set; }

    /// <summary>The on-screen joystick a running scene shows, for the window to draw; none in the branches' maps.</summary>
    public FloatingJoystick? Joystick { get; set; }

    /// <summary>The tooltips the tap targets opened last and the models a sub-facility's taps squash.</summary>
    public TapTargetRecords TapTargets { get; } = new();

    /// <summary>The facility kinds the maps bring to life.</summary>
    public Dictionary<FacilityKind, Func<FacilityBuildContext, FacilityBase>> FacilityKinds { get; } = new();

    /// <summary>The next staff and customer indexes: from 0 at the start of the run, never reset while it lasts.</summary>
    public int NextStaffIdx { get; set; }
    public int NextCustomerIdx { get; set; }

    /// <summary>The current set of language formatters; none until first asked for.</summary>
    public Lang? Lang { get; set; }

    /// <summary>The owners of state kept in memory, which every write of the save file gathers.</summary>
    public SaveSections SaveSections { get; } = new();

    /// <summary>A start option: the branch the next game start plays, applied once by the user data's load.</summary>
    public int? StartBranch { get; set; }

    /// <summary>Whether the player has been told this run that damaged game files keep the save from being written.</summary>
    public bool ContentDamageShown { get; set; }

    /// <summary>
    /// Whether a new game starts past the tutorials, as a finished one (their end flags written at the fresh-game
    /// wipe), instead of in chapter one's tutorial as a player's new game does. The one switch of that choice, on only
    /// for developer, tool and test runs that are not about the tutorials.
    /// </summary>
    public bool NewGameStartsFinished { get; set; }

    /// <summary>The developer option (<c>--dev</c>): developer keys and any branch for a run; a player's game never has it.</summary>
    public bool IsDeveloper { get; set; }
}
