using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Plays the branch music and the numbered interface and feedback sounds, holds the music and effect volumes and
/// caches clips by resource path. The music ignores the listener volume, so the effect volume (the listener
/// volume) scales every other sound of the game. Without an audio device every source simply stays silent.
/// </summary>
public sealed class SoundManager : TwSingleton<SoundManager>
{
    public const string BGM_VOLUME_KEY = "BgmVolume";
    public const string SFX_VOLUME_KEY = "SfxVolume";
    public const float DEFAULT_VOLUME = 0.2f;

    private const string SOUND_FOLDER = "Sound/";
    private const string BGM_ISLAND_WAVE = "Sound/BGM/IslandWave";
    private const string BGM_ON_THE_ROCKS = "Sound/BGM/OnTheRocks";
    private const string BGM_GIRASOL = "Sound/BGM/Girasol";
    private const string SUB_BGM_LEVEL_UP = "Sound/UI/GameLevelUp";

    private static readonly string[] EffectSoundPaths =
    {
        "Sound/Skill/BoostingJuice", "Sound/Skill/BombingExplosion", "Sound/Skill/ExtremeOpening",
        "Sound/Skill/TurboAccelerator", "Sound/Skill/Focus", "Sound/Skill/ShieldBreaker", "Sound/Skill/TeamFortress",
        "Sound/Skill/BattleFury", "Sound/Skill/GreedMineral", "Sound/Skill/Assault", "Sound/UI/ChargeUp",
        "Sound/UI/ClearEffect",
    };

    private readonly Dictionary<string, AudioClip> _audioClips = new();
    private int _asIndex;

    public SoundManager()
    {
        EffectAsAmount = 3;
    }

    /// <summary>An extra source of the manager's object; nothing plays on it.</summary>
    public AudioSource? sfxSound1 { get; private set; }

    /// <summary>The looping main music source.</summary>
    public AudioSource? bgMusicSound1 { get; private set; }

    /// <summary>The second, non-looping music source.</summary>
    public AudioSource? bgMusicSound2 { get; private set; }

    /// <summary>The one-shot sources, set by the scene; missing ones are added to the manager's object at creation.</summary>
    public AudioSource[] EffectAudioSources { get; set; } = Array.Empty<AudioSource>();

    /// <summary>How many effect sources take turns.</summary>
    public int EffectAsAmount { get; set; }

    /// <summary>The template of a positional source that tables instantiate for their serving and cleaning sounds.</summary>
    public Template? DistanceAudioSourcePrefab { get; set; }

    public float BgmVolume { get; private set; }

    public float SfxVolume { get; private set; }

    /// <summary>Which music source a fade works on.</summary>
    public bool firstMusicSourceIsPlaying { get; set; }

    /// <summary>The running music fade, if any.</summary>
    public RoutineHandle mainBgmEnumerator { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplication) return;
        InitSoundmanager();
    }

    protected override void Start() => SetGameBGM(DataManager.Instance.CurrentBranchIdx);

    private void InitSoundmanager()
    {
        sfxSound1 = GameObject.AddComponent<AudioSource>();
        bgMusicSound1 = GameObject.AddComponent<AudioSource>();
        bgMusicSound2 = GameObject.AddComponent<AudioSource>();
        bgMusicSound1.IgnoreListenerVolume = true;
        bgMusicSound2.IgnoreListenerVolume = true;
        bgMusicSound1.Loop = true;
        bgMusicSound2.Loop = false;
        // A manager made on demand has no scene to hand it effect sources; it carries its own.
        if (EffectAudioSources.Length < EffectAsAmount)
        {
            var sources = EffectAudioSources.ToList();
            while (sources.Count < EffectAsAmount) sources.Add(GameObject.AddComponent<AudioSource>());
            EffectAudioSources = sources.ToArray();
        }
    }

    /// <summary>Restarts the music of a branch with the saved volumes (at the first frame and after a branch change).</summary>
    public void SetGameBGM(int currentBranchIdx)
    {
        StopBGM();
        ChangeBgmVolume(LoadVolume(BGM_VOLUME_KEY));
        ChangeSfxVolume(LoadVolume(SFX_VOLUME_KEY));
        PlayGameBGMnum(currentBranchIdx);
    }

    /// <summary>
    /// A saved volume (default 0.2). One outside 0 to 1 (a damaged or edited save) is logged and brought into the
    /// range, so a stray number never blasts the speakers.
    /// </summary>
    public static float LoadVolume(string key)
    {
        var volume = SaveStore.Load(key, DEFAULT_VOLUME);
        if (volume is >= 0f and <= 1f) return volume;
        var repaired = float.IsNaN(volume) ? DEFAULT_VOLUME : Math.Clamp(volume, 0f, 1f);
        Log.Error($"The saved \"{key}\" {volume} is not a volume from 0 to 1; playing at {repaired}.");
        SaveStore.NoteRepair();
        return repaired;
    }

    /// <summary>Sets the music volume; the settings screen saves it.</summary>
    public void ChangeBgmVolume(float volume)
    {
        ChangeBgmVolumeWithoutChangeValue(volume);
        BgmVolume = volume;
    }

    public void ChangeBgmVolumeWithoutChangeValue(float volume)
    {
        if (bgMusicSound1 != null) bgMusicSound1.Volume = volume;
        if (bgMusicSound2 != null) bgMusicSound2.Volume = volume;
    }

    /// <summary>Sets the effect volume, which is the listener volume; the settings screen saves it.</summary>
    public void ChangeSfxVolume(float volume)
    {
        SfxVolume = volume;
        AudioListener.Volume = volume;
    }

    public void StopBGM()
    {
        bgMusicSound1?.Stop();
        bgMusicSound2?.Stop();
    }

    public void ResumeBGM()
    {
        bgMusicSound1?.Play();
        bgMusicSound2?.Play();
    }

    /// <summary>The track of a branch: 1 and 3 have their own, every other branch shares one.</summary>
    public static string BranchMusicPath(int num) => num switch
    {
        1 => BGM_ON_THE_ROCKS,
        3 => BGM_GIRASOL,
        _ => BGM_ISLAND_WAVE,
    };

    public void PlayGameBGMnum(int num) => PlayMusic(BranchMusicPath(num));

    public void PlayGameSubBGMnum(int num) => PlayMusic2(num == 0 ? SUB_BGM_LEVEL_UP : "");

    public void PlayMusic(string path) => PlayMusic(GetOrAddAudioClip(path));

    public void PlayMusic(AudioClip? clip) => PlayOn(bgMusicSound1, clip);

    public void PlayMusic2(string path) => PlayOn(bgMusicSound2, GetOrAddAudioClip(path));

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>The clip of a resource path (the "Sound/" folder is added when missing), cached once found.</summary>
    public AudioClip? GetOrAddAudioClip(string path)
    {
        if (!path.Contains(SOUND_FOLDER, StringComparison.Ordinal)) path = SOUND_FOLDER + path;
        if (_audioClips.TryGetValue(path, out var cached)) return cached;
        var clip = AudioClips.Load(path);
        if (clip == null)
        {
            Log.Warning("Cannot find audioClip: " + path);
            return null;
        }
        _audioClips[path] = clip;
        return clip;
    }

    /// <summary>A one-shot on the next effect source in turn; a missing clip plays nothing and keeps the turn.</summary>
    public void Play(AudioClip? clip, float volume, float pitch)
    {
        if (clip == null) return;
        var source = EffectAudioSources[_asIndex];
        source.Pitch = pitch;
        source.Volume = volume;
        source.PlayOneShot(clip);
        _asIndex = (_asIndex + 1) % EffectAsAmount;
    }

    public void Play(string path, float volume, float pitch) => Play(GetOrAddAudioClip(path), volume, pitch);

    /// <summary>The interface sound of a number; a number without a clip logs the missing "Sound/" and plays nothing.</summary>
    public void PlayUINum(int num)
    {
        TwDebug.Log("PlayUINum: " + num);
        Play(GetOrAddAudioClip(UISound.Clips.GetValueOrDefault(num, "")), 1, 1);
    }

    public void PlayEffectNum(int num)
    {
        var path = num >= 0 && num < EffectSoundPaths.Length ? EffectSoundPaths[num] : "";
        Play(GetOrAddAudioClip(path), 1, 1);
    }

    /// <summary>Fades the music out, switches to the clip of the path and fades back in, each over the transition time.</summary>
    public void PlayMusicWithFade(string path, float transitionTime)
    {
        var clip = GetOrAddAudioClip(path);
        var activeSource = (firstMusicSourceIsPlaying ? bgMusicSound1 : bgMusicSound2) ?? bgMusicSound1;
        if (activeSource == null) return;
        Log.Info("audioClip " + clip?.Name);
        Log.Info("activeSource " + activeSource.Name);
        Log.Info("mainBgmEnumerator " + mainBgmEnumerator);
        if (mainBgmEnumerator.IsRunning) StopRoutine(mainBgmEnumerator);
        mainBgmEnumerator = StartRoutine(UpdateMusicWithFade(activeSource, clip, transitionTime));
    }

    private IEnumerator UpdateMusicWithFade(AudioSource source, AudioClip? clip, float transitionTime)
    {
        for (var t = 0f; t < transitionTime; t += Time.DeltaTime)
        {
            source.Volume = (1f - t / transitionTime) * BgmVolume;
            yield return null;
        }
        Log.Info("3");
        if (source.Clip == clip)
        {
            Log.Info("4");
        }
        else
        {
            Log.Info("5");
            source.Clip = clip;
        }
        source.Play();
        for (var t = 0f; t < transitionTime; t += Time.DeltaTime)
        {
            source.Volume = t / transitionTime * BgmVolume;
            yield return null;
        }
        source.Volume = BgmVolume;
    }
}
