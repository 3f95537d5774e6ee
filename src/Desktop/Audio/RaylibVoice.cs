/*
 * Wraps either a Raylib sound alias or a music stream behind one set of playback calls, with a
 * flag fixed at creation choosing which handle is used. The two factories leave the other handle
 * at its default value. After Start, Update has to run regularly, because it feeds a stream and
 * restarts a looping sound. Pausing and suspending are separate holds, and the voice runs only
 * while neither is set.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>One playing voice: a sound alias (short clips) or a music stream (long ones).</summary>
public sealed class RaylibVoice : IDisposable
{
    private readonly Sound _sound;
    private readonly Music _music;
    private readonly bool _isMusic;
    private readonly bool _loop;
    private bool _paused;
    private bool _suspended;

    private RaylibVoice(Sound sound, Music music, bool isMusic, bool loop)
    {
        _sound = sound;
        _music = music;
        _isMusic = isMusic;
        _loop = loop;
    }

    public static RaylibVoice ForSound(Sound alias, bool loop) => new(alias, default, false, loop);

    public static RaylibVoice ForMusic(Music music, bool loop)
    {
        // Music is a struct, so the flag is set on this copy before the voice stores it.
        music.Looping = loop;
        return new RaylibVoice(default, music, true, loop);
    }

    public bool IsPlaying => !_paused && !_suspended && (_isMusic ? Raylib.IsMusicStreamPlaying(_music) : Raylib.IsSoundPlaying(_sound));

    public void Start()
    {
        if (_isMusic) Raylib.PlayMusicStream(_music);
        else Raylib.PlaySound(_sound);
    }

    public void SetVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (_isMusic) Raylib.SetMusicVolume(_music, volume);
        else Raylib.SetSoundVolume(_sound, volume);
    }

    public void SetPitch(float pitch)
    {
        pitch = Math.Clamp(pitch, 0.05f, 4f);
        if (_isMusic) Raylib.SetMusicPitch(_music, pitch);
        else Raylib.SetSoundPitch(_sound, pitch);
    }

    /// <summary>Paused by the engine (its source was paused).</summary>
    public void Pause(bool paused)
    {
        var was = _paused || _suspended;
        _paused = paused;
        Follow(was);
    }

    /// <summary>Held by the window while the app is in the background.</summary>
    public void Suspend(bool suspended)
    {
        var was = _paused || _suspended;
        _suspended = suspended;
        Follow(was);
    }

    private void Follow(bool wasHeld)
    {
        // Raylib is called only when the combined hold changes: a voice paused and then suspended
        // stays paused when the suspension alone is lifted.
        var held = _paused || _suspended;
        if (held == wasHeld) return;
        if (_isMusic)
        {
            if (held) Raylib.PauseMusicStream(_music);
            else Raylib.ResumeMusicStream(_music);
        }
        else if (held) Raylib.PauseSound(_sound);
        else Raylib.ResumeSound(_sound);
    }

    /// <summary>One frame of upkeep; false once a voice that does not loop has ended.</summary>
    public bool Update()
    {
        // A paused sound does not count as playing, so without this exit a held one-shot would be
        // reported as ended and a held loop restarted.
        if (_paused || _suspended) return true;
        if (_isMusic)
        {
            Raylib.UpdateMusicStream(_music);
            return _loop || Raylib.IsMusicStreamPlaying(_music);
        }
        if (Raylib.IsSoundPlaying(_sound)) return true;
        if (!_loop) return false;
        Raylib.PlaySound(_sound);
        return true;
    }

    public void Dispose()
    {
        if (_isMusic)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
        }
        else
        {
            Raylib.StopSound(_sound);
            // The alias shares its sample data with the sound it was made from, so only the alias
            // is released here.
            Raylib.UnloadSoundAlias(_sound);
        }
    }
}
