using Engine;

namespace Game;

/// <summary>
/// The settings popup: push and vibration switches, effect and music volumes in steps, the camera's view size, pan
/// speed and smoothing, the language, cloud save and load, the policy pages, the support mail, quitting, the player
/// id and the version. A change acts at once; the six stored settings are written when the popup closes after a
/// change, and only then. The camera's pan speed and smoothing act at once and are never stored. The panel is
/// filled and wired once, at its first frame; its texts follow every language change from then on.
/// </summary>
public sealed partial class SettingPopupBase : Behaviour
{
    public const string PUSH_ON_KEY = "PushOn";
    public const string IS_LOW_FPS_KEY = "isLowFps";

    /// <summary>A volume step is a fifth of the full volume: step 5 is volume 1.</summary>
    public const float VOLUME_STEP = 0.2f;
    public const int VOLUME_STEPS = 5;

    public const float SENSITIVITY_MIN = 0f;
    public const float SENSITIVITY_MAX = 2f;
    public const float DAMPING_MIN = -1f;
    public const float DAMPING_MAX = 20f;

    /// <summary>Where the support form takes the player's id.</summary>
    public const string SPECIAL_STRING_PLAYER_ID = "{PLAYERID}";

    private bool _shouldSave;
    private bool _isSetUp;
    private Action? onLangChange;

    public Toggle? PushToggle;
    public Toggle? VibrationToggle;
    public Slider? SoundFxSlider;
    public Slider? MusicSlider;
    public Slider? ViewSlider;
    public Image? SoundFxIcon;
    public Image? MusicIcon;
    public Image? ViewIcon;
    public Sprite? SoundFxOnSprite;
    public Sprite? SoundFxOffSprite;
    public Sprite? MusicOnSprite;
    public Sprite? MusicOffSprite;
    public Text? PlayerId;
    public Text? VersionText;
    public Slider? SensitivitySlider;
    public Slider? DampingSlider;
    public Button? PrivacyBtn;
    public Button? TermsOfServiceBtn;
    public Button? HelpAndSupportBtn;
    public Button? QuitBtn;

    /// <summary>Developer toggles; a player's panel leaves them unset.</summary>
    public Button? ToggleUIBtns;
    public Button? ToggleDebugBtns;

    /// <summary>The developer buttons that <see cref="ToggleDebugBtns"/> shows and hides together.</summary>
    public GameObject[] DebugBtns = Array.Empty<GameObject>();

    /// <summary>The HUD canvases <see cref="ToggleUIBtns"/> switches, all to the opposite of the first one's state.</summary>
    public Canvas?[] HudCanvases = Array.Empty<Canvas?>();

    /// <summary>The host of the privacy and terms pages.</summary>
    public string PolicyHost = "https://cozyinn.example";

    public string PolicyPath = "/base-policy/index.html";

    /// <summary>Where the support mail goes.</summary>
    public string SupportEmail = "support@cozyinn.example";

    /// <summary>A stored setting changed since the popup was last shown.</summary>
    public bool ShouldSave => _shouldSave;

    protected override void OnEnable()
    {
        _shouldSave = false;
        // The mouse wheel zooms too, so the slider shows the size the camera has each time the popup opens.
        if (_isSetUp) ViewSlider?.SetValueWithoutNotify(CurrentViewSize());
    }

    protected override void Start()
    {
        InitSettingPanel();
        // A manager made on demand starts a fresh change event, so it must exist before the popup subscribes.
        _ = LocalizationManager.Instance;
        onLangChange = UpdateLocalizedText;
        LocalizationManager.onLanguageChanged += onLangChange;
        _isSetUp = true;
    }

    protected override void OnDisable()
    {
        if (_shouldSave) SaveSettings();
    }

    protected override void OnDestroy()
    {
        if (onLangChange != null) LocalizationManager.onLanguageChanged -= onLangChange;
    }

    // ---- Set-up ----

    /// <summary>Fills every control from the game's current values, then binds the handlers, so filling marks nothing.</summary>
    public void InitSettingPanel()
    {
        langPopupCommonBase = LanguagePopup?.GetComponent<PopupCommonBase>();
        UpdatePlayerId();
        InitSwitch(PushToggle, GameManager.HasInstance && GameManager.Instance.PushOn, OnPushToggle);
        InitSwitch(VibrationToggle, !GameManager.HasInstance || GameManager.Instance.VibrationOn, OnVibrationToggle);
        var sound = SoundManager.HasInstance ? SoundManager.Instance : null;
        InitVolume(SoundFxSlider, SoundFxIcon, SoundFxOnSprite, SoundFxOffSprite, sound?.SfxVolume ?? SoundManager.DEFAULT_VOLUME, OnSfxChange);
        InitVolume(MusicSlider, MusicIcon, MusicOnSprite, MusicOffSprite, sound?.BgmVolume ?? SoundManager.DEFAULT_VOLUME, OnMusicChange);
        InitCamera();
        InitLanguageButton();
        Bind(SaveToCloud, () => PlayAnd(AskAndSaveToCloud));
        Bind(LoadFromCloud, () => PlayAnd(AskAndLoadFromCloud));
        Bind(PrivacyBtn, () => OpenPolicyPage("category=privacy-policy"));
        Bind(TermsOfServiceBtn, () => OpenPolicyPage("category=terms-of-service"));
        Bind(HelpAndSupportBtn, OnClickHelp);
        Bind(QuitBtn, AskAndQuit);
        InitDeveloperToggles();
        if (VersionText != null) VersionText.Value = Application.Version;
    }

    private static void InitSwitch(Toggle? toggle, bool value, Action<bool> handler)
    {
        if (toggle == null) return;
        toggle.IsOn = value;
        toggle.OnValueChanged.AddListener(handler);
    }

    private static void InitVolume(Slider? slider, Image? icon, Sprite? on, Sprite? off, float volume, Action<float> handler)
    {
        if (slider == null) return;
        slider.WholeNumbers = true;
        slider.MinValue = 0f;
        slider.MaxValue = VOLUME_STEPS;
        var step = MathUtil.RoundToInt(volume * VOLUME_STEPS);
        slider.Value = step;
        ShowVolumeIcon(icon, on, off, step);
        slider.OnValueChanged.AddListener(handler);
    }

    private void InitCamera()
    {
        if (ViewSlider != null)
        {
            ViewSlider.MinValue = CameraController.MIN_VIEW_SIZE;
            ViewSlider.MaxValue = CameraController.MAX_VIEW_SIZE;
            ViewSlider.Value = CurrentViewSize();
            ViewSlider.OnValueChanged.AddListener(OnViewChange);
        }
        var camera = GameController.HasInstance ? GameController.Instance.CameraController : null;
        if (SensitivitySlider != null)
        {
            SensitivitySlider.MinValue = SENSITIVITY_MIN;
            SensitivitySlider.MaxValue = SENSITIVITY_MAX;
            if (camera != null) SensitivitySlider.Value = camera.Sensitivity;
            SensitivitySlider.OnValueChanged.AddListener(value => { if (CameraOrNull() is { } c) c.Sensitivity = value; });
        }
        if (DampingSlider != null)
        {
            DampingSlider.WholeNumbers = true;
            DampingSlider.MinValue = DAMPING_MIN;
            DampingSlider.MaxValue = DAMPING_MAX;
            if (camera != null) DampingSlider.Value = camera.Damping;
            DampingSlider.OnValueChanged.AddListener(value => { if (CameraOrNull() is { } c) c.Damping = value; });
        }
    }

    private static CameraController? CameraOrNull()
        => GameController.HasInstance && IsAlive(GameController.Instance.CameraController) ? GameController.Instance.CameraController : null;

    private static Camera? MainCameraOrNull()
        => GameController.HasInstance && IsAlive(GameController.Instance.MainCamera) ? GameController.Instance.MainCamera : null;

    private static float CurrentViewSize()
        => MainCameraOrNull()?.OrthographicSize ?? (GameController.HasInstance ? GameController.Instance.fov : GameController.DEFAULT_FOV);

    /// <summary>Developer toggles work only where a developer's panel sets them.</summary>
    private void InitDeveloperToggles()
    {
        Bind(ToggleUIBtns, ToggleHudCanvases);
        Bind(ToggleDebugBtns, ToggleDebugButtons);
    }

    private void ToggleHudCanvases()
    {
        if (HudCanvases.Length == 0 || HudCanvases[0] is not { } first) return;
        var shown = first.Enabled;
        foreach (var canvas in HudCanvases)
            if (IsAlive(canvas)) canvas!.Enabled = !shown;
    }

    private void ToggleDebugButtons()
    {
        if (DebugBtns.Length == 0) return;
        var shown = DebugBtns[0].ActiveInHierarchy;
        foreach (var button in DebugBtns) button.SetActive(!shown);
    }

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    private static void PlayAnd(Action action)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        action();
    }

    // ---- Change handlers: each acts at once and marks the settings for saving ----

    public void OnPushToggle(bool value)
    {
        UISound.Play(UISound.TOGGLE);
        if (GameManager.HasInstance) GameManager.Instance.PushOn = value;
        _shouldSave = true;
    }

    public void OnVibrationToggle(bool value)
    {
        UISound.Play(UISound.TOGGLE);
        if (GameManager.HasInstance) GameManager.Instance.VibrationOn = value;
        _shouldSave = true;
    }

    public void OnSfxChange(float value)
    {
        if (SoundManager.HasInstance) SoundManager.Instance.ChangeSfxVolume(value * VOLUME_STEP);
        ShowVolumeIcon(SoundFxIcon, SoundFxOnSprite, SoundFxOffSprite, value);
        _shouldSave = true;
    }

    public void OnMusicChange(float value)
    {
        if (SoundManager.HasInstance) SoundManager.Instance.ChangeBgmVolume(value * VOLUME_STEP);
        ShowVolumeIcon(MusicIcon, MusicOnSprite, MusicOffSprite, value);
        _shouldSave = true;
    }

    /// <summary>The camera takes the whole size nearest to the slider (halves to even: 12.5 gives 12, 13.5 gives 14).</summary>
    public void OnViewChange(float value)
    {
        if (GameController.HasInstance) GameController.Instance.ChangeCamView(MathUtil.RoundToInt(value));
        _shouldSave = true;
    }

    private static void ShowVolumeIcon(Image? icon, Sprite? on, Sprite? off, float step)
    {
        var sprite = step != 0f ? on : off;
        if (icon != null && sprite != null) icon.Sprite = sprite;
    }

    // ---- Saving on close ----

    /// <summary>The six stored settings, each written at once, in the order the save file has always had them.</summary>
    private static void SaveSettings()
    {
        if (SoundManager.HasInstance)
        {
            SaveStore.Save(SoundManager.BGM_VOLUME_KEY, SoundManager.Instance.BgmVolume);
            SaveStore.Save(SoundManager.SFX_VOLUME_KEY, SoundManager.Instance.SfxVolume);
        }
        if (GameManager.HasInstance)
        {
            var game = GameManager.Instance;
            SaveStore.Save(PUSH_ON_KEY, game.PushOn);
            SaveStore.Save(GameManager.VIBRATION_ON_KEY, game.VibrationOn);
            SaveStore.Save(IS_LOW_FPS_KEY, game.isLowFps);
        }
        if (MainCameraOrNull() is { } camera) SaveStore.Save(GameController.FOV_KEY, camera.OrthographicSize);
    }

    // ---- Player id, pages and quitting ----

    /// <summary>Texts that are not plain codes follow a language change here.</summary>
    public void UpdateLocalizedText() => UpdatePlayerId();

    private void UpdatePlayerId()
    {
        if (PlayerId == null) return;
        var services = Services.GameServices;
        PlayerId.Value = services is { IsSignedIn: true }
            ? GameText.Get("Setting_PlayerId").Replace("{0}", services.LocalPlayerId, StringComparison.Ordinal)
            : GameText.Get("AuthFail");
    }

    private void OpenPolicyPage(string query) => Application.OpenURL(PolicyHost + PolicyPath + "?" + query);

    private static void AskAndQuit()
        => Hud.ShowPopup(GameText.Get("QuitGame"), GameText.Get("QuitAppDesc"), Application.Quit, true);
}
