using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The loading screen: shows the app version and loads "GameScene" in the background through ten paced steps, so
/// the screen shows for a steady moment however fast the load is. No progress text is shown. At the first launch
/// the game opens only once the terms popup over it has been confirmed.
/// </summary>
public sealed class LoadingHandler : Behaviour
{
    private const int PROGRESS_STEPS = 8;
    private const float STEP_PROGRESS = 0.1f;
    private const float HELD_PROGRESS = 0.9f;
    private const float STEP_TIME_SCALE = 10f;
    private const float STEP_NINE_EXTRA_WAIT = 0.5f;

    private AsyncOperation? _loadOperation;

    public Text? VersionText;
    public AudioSource? SweepAudioSource;
    public string nextScene = "";

    /// <summary>The terms popup, shown at the first launch only; "GameScene" waits while it is open.</summary>
    public GameObject? TermsOfServicePopup;

    /// <summary>The update check has finished; "GameScene" is never activated before.</summary>
    public bool isCheckComplete { get; private set; }

    protected override void Start()
    {
        var gameServices = Services.GameServices;
        if (gameServices != null && !gameServices.IsSignedIn) gameServices.SignIn();
        if (SweepAudioSource != null) SweepAudioSource.Volume = SoundManager.LoadVolume(SoundManager.SFX_VOLUME_KEY);
        if (VersionText != null) VersionText.Value = Application.Version;
        MyLocalisationServiceProvider.Install();
        StartUpdateCheck();
        nextScene = SceneNames.GAME_SCENE;
        StartRoutine(LoadSceneRoutine());
    }

    /// <summary>On Android the store's update check finishes one frame after it starts; elsewhere there is none.</summary>
    private void StartUpdateCheck()
    {
        if (Application.Platform == RuntimePlatform.Android) StartRoutine(CheckForUpdate());
        else isCheckComplete = true;
    }

    private IEnumerator CheckForUpdate()
    {
        yield return null;
        isCheckComplete = true;
    }

    private IEnumerator LoadSceneRoutine()
    {
        yield return null;
        _loadOperation = SceneManager.LoadSceneAsync(nextScene);
        _loadOperation.AllowSceneActivation = false;
        var timer = 0f;
        var step = 1;
        while (true)
        {
            // timer 1 is a tenth of a second.
            timer += STEP_TIME_SCALE * Time.DeltaTime;
            if (step <= PROGRESS_STEPS)
            {
                var progress = _loadOperation.Progress;
                yield return null;
                if (progress < step * STEP_PROGRESS || timer < 1f) continue;
                step++;
                timer = 0f;
            }
            else if (step == PROGRESS_STEPS + 1)
            {
                yield return null;
                if (timer < 1f) continue;
                yield return Wait.Seconds(STEP_NINE_EXTRA_WAIT);
                step++;
                timer = 0f;
            }
            else
            {
                if (_loadOperation.Progress >= HELD_PROGRESS && timer >= 1f) break;
                yield return null;
            }
        }
        while (!isCheckComplete || IsAlive(TermsOfServicePopup) && TermsOfServicePopup!.ActiveSelf) yield return null;
        _loadOperation.AllowSceneActivation = true;
    }
}
