using System.Numerics;

namespace Engine;

/// <summary>
/// A sound source on an object: one main voice (<see cref="Play"/>) and any number of one-shots. Its playing state
/// follows the clip length on the real-time frame clock, so it is the same with or without an audio back end.
/// Enabling plays when <see cref="PlayOnEnable"/> is set; disabling stops every voice.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const float MIN_PITCH = 0.01f;
    private const float VOLUME_EPSILON = 1e-4f;

    private sealed class Voice
    {
        public int? Id;
        public double StartedAt;
        public double PlayedBefore;
        public bool Paused;
        public double Duration;
        public float VolumeScale;
        public float SentVolume;
    }

    private Voice? _main;
    private readonly List<Voice> _oneShots = new();
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = MathUtil.Clamp01(value);
    }

    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }

    /// <summary>When set, <see cref="AudioListener.Volume"/> does not scale this source (the music does this).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>When set, the volume falls linearly from full at <see cref="MinDistance"/> to silence at <see cref="MaxDistance"/> from the listener.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;

    /// <summary>True while the main voice or a one-shot sounds (not paused, not finished).</summary>
    public bool IsPlaying => (_main != null && IsSounding(_main)) || _oneShots.Exists(IsSounding);

    /// <summary>The volume the main voice sounds at now: mute, listener volume and distance applied.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute) return 0f;
            var listener = IgnoreListenerVolume ? 1f : Audio.ListenerVolume;
            return Volume * listener * Attenuation();
        }
    }

    private AudioSystem Audio => AudioSystem.Of(Runtime.Current);

    /// <summary>Plays <see cref="Clip"/> from the start on the main voice, replacing what it played.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopVoice(_main);
        _main = Clip == null ? null : StartVoice(Clip, 1f, Loop);
    }

    /// <summary>Plays a clip once over whatever the source already plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        _oneShots.Add(StartVoice(clip, volumeScale, false));
    }

    public void Stop()
    {
        StopVoice(_main);
        _main = null;
        foreach (var voice in _oneShots) StopVoice(voice);
        _oneShots.Clear();
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Drops finished voices and sends volume changes; false once nothing is left to follow.</summary>
    internal bool Refresh()
    {
        if (_main != null && Ended(_main))
        {
            StopVoice(_main);
            _main = null;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!Ended(_oneShots[i])) continue;
            StopVoice(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
        var volume = EffectiveVolume;
        if (_main != null) SendVolume(_main, volume);
        foreach (var voice in _oneShots) SendVolume(voice, volume);
        return _main != null || _oneShots.Count > 0;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Cannot play a disabled audio source ({Name}).");
        return false;
    }

    private Voice StartVoice(AudioClip clip, float volumeScale, bool loop)
    {
        var audio = Audio;
        var voice = new Voice
        {
            StartedAt = audio.Now,
            Duration = loop ? double.PositiveInfinity : clip.Length / Math.Max(Math.Abs(Pitch), MIN_PITCH),
            VolumeScale = volumeScale,
            SentVolume = EffectiveVolume * volumeScale,
        };
        voice.Id = audio.Backend?.Play(clip, voice.SentVolume, Pitch, loop);
        audio.Track(this);
        return voice;
    }

    private void StopVoice(Voice? voice)
    {
        if (voice?.Id is { } id) Audio.Backend?.Stop(id);
    }

    private void SendVolume(Voice voice, float volume)
    {
        var scaled = volume * voice.VolumeScale;
        if (MathF.Abs(scaled - voice.SentVolume) < VOLUME_EPSILON) return;
        voice.SentVolume = scaled;
        if (voice.Id is { } id) Audio.Backend?.SetVolume(id, scaled);
    }

    private void SetPaused(bool paused)
    {
        if (_main != null) SetPaused(_main, paused);
        foreach (var voice in _oneShots) SetPaused(voice, paused);
    }

    private void SetPaused(Voice voice, bool paused)
    {
        if (voice.Paused == paused) return;
        var now = Audio.Now;
        if (paused) voice.PlayedBefore += now - voice.StartedAt;
        else voice.StartedAt = now;
        voice.Paused = paused;
        if (voice.Id is { } id) Audio.Backend?.Pause(id, paused);
    }

    private bool IsSounding(Voice voice) => !voice.Paused && !Ended(voice);

    private bool Ended(Voice voice) => Elapsed(voice) >= voice.Duration;

    private double Elapsed(Voice voice) => voice.PlayedBefore + (voice.Paused ? 0 : Audio.Now - voice.StartedAt);

    private float Attenuation()
    {
        if (!Spatial) return 1f;
        var listener = Audio.Listener;
        if (listener == null) return 1f;
        var distance = Vector3.Distance(Transform.Position, listener.Transform.Position);
        if (distance <= MinDistance) return 1f;
        if (distance >= MaxDistance) return 0f;
        return 1f - (distance - MinDistance) / (MaxDistance - MinDistance);
    }
}
