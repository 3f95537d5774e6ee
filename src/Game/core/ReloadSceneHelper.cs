/*
 * Fills the branch-change screen and reloads the game scene behind it. SetScreen must hand over
 * the widgets before Start runs, since Start writes the names and thumbnails once and then
 * launches ReloadRoutine. The routine holds back the loaded scene until both the load and the
 * minimum time are done.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The branch-change screen: shows the previous and the next branch and loads "GameScene" again, staying at least
/// <see cref="_minimumLoadingTime"/> seconds, then switches the music to the new branch.
/// </summary>
public sealed class ReloadSceneHelper : Behaviour
{
    /// <summary>
    /// Load progress at which the routine stops waiting; activation is still held back then, so it
    /// does not wait for 1.
    /// </summary>
    private const float HELD_PROGRESS = 0.9f;

    private Text? _prevBranchName;
    private Text? _nextBranchName;
    private Image? _prevBranchThumbnail;
    private Image? _nextBranchThumbnail;
    private Text? _loadingText;
    private readonly float _minimumLoadingTime = 2f;

    /// <summary>The screen's widgets, set by the scene.</summary>
    public void SetScreen(Text prevBranchName, Text nextBranchName, Image prevBranchThumbnail, Image nextBranchThumbnail, Text loadingText)
    {
        _prevBranchName = prevBranchName;
        _nextBranchName = nextBranchName;
        _prevBranchThumbnail = prevBranchThumbnail;
        _nextBranchThumbnail = nextBranchThumbnail;
        _loadingText = loadingText;
    }

    protected override void Start()
    {
        var data = DataManager.Instance;
        ShowBranch(data.GetBranchData(data.PrevBranchIdx), _prevBranchName, _prevBranchThumbnail);
        ShowBranch(data.GetBranchData(data.CurrentBranchIdx), _nextBranchName, _nextBranchThumbnail);
        StartRoutine(ReloadRoutine());
    }

    private static void ShowBranch(BranchData branch, Text? name, Image? thumbnail)
    {
        if (name != null) name.Value = GameText.Get(branch.BranchCode);
        if (thumbnail != null) thumbnail.Sprite = Sprites.Get(branch.Thumbnail);
    }

    private IEnumerator ReloadRoutine()
    {
        yield return null;
        var operation = SceneManager.LoadSceneAsync(SceneNames.GAME_SCENE);
        // Set before the first wait, so a quick load cannot replace this screen early.
        operation.AllowSceneActivation = false;
        if (_loadingText != null) _loadingText.Value = GameText.Get("MovingNext");
        var startedAt = Time.RealtimeSinceStartup;
        while (operation.Progress < HELD_PROGRESS) yield return null;
        // Loading time counts towards the minimum: a load of 0.5 seconds leaves about 1.5 to wait,
        // and one of 3 seconds skips the loop below.
        var elapsed = Time.RealtimeSinceStartup - startedAt;
        while (elapsed < _minimumLoadingTime)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        operation.AllowSceneActivation = true;
        // No yield comes between releasing the scene and this call, so the music switches in the
        // same step.
        SoundManager.Instance.SetGameBGM(DataManager.Instance.CurrentBranchIdx);
    }
}
