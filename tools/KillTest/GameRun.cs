using Engine;
using Game;

namespace KillTest;

/// <summary>
/// The real game, headless on a data folder, as one run of the program: it boots through the loading screen, and
/// every write of its save first records in the journal the state it is writing. The gold of a write is the stored
/// one, which may lag behind the wallet by earnings (a write need not carry the wallet), never by a payment: a
/// write that would hold something bought after the stored gold was taken is recorded as a violation.
/// </summary>
public sealed class GameRun : IDisposable
{
    private const float BOOT_SECONDS = 15f;

    private readonly Journal _journal;
    private readonly List<(long Gold, bool Paid)> _goldSinceLastWrite = new();

    public GameRun(string dataDirectory, int seed)
    {
        Host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory, CaptureLogs = false, Seed = seed, ThrowOnException = false });
        _journal = new Journal(dataDirectory);
        GameBoot.Install(Host.Runtime);
        GameSession.Current.NewGameStartsFinished = true;
        TermsOfServicePopupBase.MarkConfirmed();
        Host.LoadScene(SceneNames.LOADING_SCENE);
        if (!Host.StepUntil(IsInGame, BOOT_SECONDS)) throw new InvalidOperationException("The game did not reach \"GameScene\".");
        Host.Step(3);
        GameManager.Instance.Wallet.Changed += change =>
        {
            if (change.Balance == WalletBalance.Gold) _goldSinceLastWrite.Add((change.New, change.Cause == WalletCause.Purchase));
        };
        // Subscribed after the game's own owners, so the state is taken once they have put theirs in.
        SaveStore.BeforeWrite += RecordWrite;
    }

    public HeadlessHost Host { get; }

    public bool IsInGame() => Host.Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE) && Host.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE);

    private void RecordWrite()
    {
        var stored = SaveStore.Load(GameManager.GOLD_KEY, 0L);
        // The stored gold is the wallet at some change; every change after it must be an earning.
        var since = _goldSinceLastWrite.FindLastIndex(g => g.Gold == stored);
        if (_goldSinceLastWrite.Skip(since + 1).Any(g => g.Paid))
            _journal.Append(Host.Runtime.Clock.Time, $"!a write holds gold {stored} but not the payments made after it");
        _journal.Append(Host.Runtime.Clock.Time, SavedState.Describe(stored, SaveStore.Load(GameManager.GEM_KEY, 0L)));
        if (since >= 0) _goldSinceLastWrite.RemoveRange(0, since);
    }

    public void Dispose() => Host.Dispose();
}
