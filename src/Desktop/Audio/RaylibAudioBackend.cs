using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays the engine's voices on the sound device. Short clips are loaded once and played through aliases, so
/// several voices of one clip overlap; long ones (music) are streamed and fed every frame. A clip that cannot be
/// loaded is reported once and plays as silence.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this are streamed instead of held in memory.</summary>
    public const float STREAM_SECONDS = 10f;

    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextId = 1;

    /// <summary>Opens the sound device; null (the game runs silent) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Info("No sound device; the game runs silent.");
        return null;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = _nextId++;
        var voice = clip.Length > STREAM_SECONDS ? StartMusic(clip, loop) : StartSound(clip, loop);
        if (voice == null) return id;
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        voice.Start();
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        v.Dispose();
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetVolume(volume);
    }

    public void Pause(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pause(paused);
    }

    /// <summary>Holds every voice while the app is in the background, and lets them go on after.</summary>
    public void Suspend(bool suspended)
    {
        foreach (var voice in _voices.Values) voice.Suspend(suspended);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.IsPlaying;

    /// <summary>Feeds the streams, restarts looping sounds and lets go of voices that ended.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, voice) in _voices)
            if (!voice.Update()) _finished.Add(id);
        foreach (var id in _finished) Stop(id);
    }

    private RaylibVoice? StartSound(AudioClip clip, bool loop)
    {
        if (!_sounds.TryGetValue(clip.FullPath, out var sound))
        {
            var loaded = Raylib.LoadSound(clip.FullPath);
            sound = Raylib.IsSoundValid(loaded) ? loaded : null;
            if (sound == null) Log.Error($"Sound {clip.FullPath} could not be loaded; it plays as silence.");
            _sounds[clip.FullPath] = sound;
        }
        return sound is { } s ? RaylibVoice.ForSound(Raylib.LoadSoundAlias(s), loop) : null;
    }

    private static RaylibVoice? StartMusic(AudioClip clip, bool loop)
    {
        var music = Raylib.LoadMusicStream(clip.FullPath);
        if (Raylib.IsMusicValid(music)) return RaylibVoice.ForMusic(music, loop);
        Log.Error($"Music {clip.FullPath} could not be opened; it plays as silence.");
        return null;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) voice.Dispose();
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
