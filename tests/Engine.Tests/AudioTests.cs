/*
 * Checks how clips are loaded from the content folder and how an AudioSource plays them, with and
 * without a backend. The constructor writes a short WAV file into a temporary folder and points
 * the static ContentPaths.Root at it; Dispose restores the root and deletes the folder. Tests that
 * need to see what a source asks for register a RecordingBackend with the host before they play,
 * then read its call list and volumes. The test without a backend relies on host time alone.
 */
using System.Numerics;
using System.Text;
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const float BEEP_SECONDS = 0.5f;

    /// <summary>
    /// Read in a field initializer, which runs before the constructor body replaces the root, so
    /// Dispose has the earlier value to put back.
    /// </summary>
    private readonly string _previousContent = ContentPaths.Root;
    /// <summary>
    /// xunit makes an instance per test, so with a fresh Guid in the name no two tests share a
    /// folder.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cozy-inn-audio-test-" + Guid.NewGuid().ToString("N"));

    private sealed class RecordingBackend : IAudioBackend
    {
        private int _next;
        public readonly List<string> Calls = new();
        public readonly Dictionary<int, float> Volumes = new();

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            // Voices are numbered from 1 in play order, which lets a test name them: the first
            // sound played is voice 1.
            var voice = ++_next;
            Volumes[voice] = volume;
            Calls.Add($"play {clip.Name} {voice}");
            return voice;
        }

        public void Stop(int voice) => Calls.Add($"stop {voice}");
        /// <summary>
        /// Overwrites the voice's last volume and stays out of Calls, so exact comparisons of Calls
        /// don't depend on how often a volume is sent.
        /// </summary>
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void Pause(int voice, bool paused) => Calls.Add($"pause {voice} {paused}");
        /// <summary>
        /// Reports each voice as still running, so with this backend no sound ends by itself.
        /// </summary>
        public bool IsPlaying(int voice) => true;
    }

    public AudioTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Sound", "UI"));
        WriteWav(Path.Combine(_content, "Sound", "UI", "Beep.wav"), BEEP_SECONDS);
        ContentPaths.Root = _content;
    }

    public void Dispose()
    {
        ContentPaths.Root = _previousContent;
        Directory.Delete(_content, true);
    }

    /// <summary>8 kHz mono 8-bit PCM, with an extra chunk before the data as some editors write.</summary>
    private static void WriteWav(string path, float seconds)
    {
        var samples = (int)(8000 * seconds);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Bytes after this field: 4 for WAVE, 24 for the fmt chunk, 12 for LIST (8 header, 3 data,
        // 1 padding), 8 for the data header, then the samples. For 0.5 s that is 48 + 4000 = 4048.
        writer.Write(4 + 24 + 12 + 8 + samples);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(8000);
        // Bytes per second: 8000 samples of one channel at one byte each, so 4000 data bytes last
        // 0.5 s.
        writer.Write(8000);
        writer.Write((short)1);
        writer.Write((short)8);
        writer.Write(Encoding.ASCII.GetBytes("LIST"));
        // An odd chunk length leaves out the padding byte that follows (the 0 below). A reader
        // that skips just 3 bytes lands one short of the data chunk.
        writer.Write(3);
        writer.Write(new byte[] { 1, 2, 3, 0 });
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(samples);
        writer.Write(new byte[samples]);
    }

    private static AudioSource NewSource(AudioClip clip, bool active = true)
    {
        var go = new GameObject("source");
        // Set before the component is added, so a source made inactive can be given its clip and
        // PlayOnEnable before it is first shown.
        go.SetActive(active);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void Clips_load_by_resource_path_with_their_length_and_a_missing_one_is_null()
    {
        using var host = new HeadlessHost();
        var clip = AudioClips.Load("Sound/UI/Beep");
        Assert.NotNull(clip);
        Assert.Equal(("Beep", "Sound/UI/Beep.wav"), (clip.Name, clip.Path));
        Assert.Equal(BEEP_SECONDS, clip.Length, 3);
        // A second load returns the same instance, not an equal copy.
        Assert.Same(clip, AudioClips.Load("Sound/UI/Beep"));
        Assert.Null(AudioClips.Load("Sound/UI/Nothing"));
        Assert.Null(AudioClips.Load("Sound/"));
        // Leaves the root and comes back to the very file loaded above, so null here can't stem
        // from a missing file.
        Assert.Null(AudioClips.Load("../" + Path.GetFileName(_content) + "/Sound/UI/Beep"));
    }

    [Fact]
    public void A_source_that_plays_on_enable_plays_when_shown_and_stops_when_hidden()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Runtime.SetService<IAudioBackend>(backend);
        var source = NewSource(AudioClips.Load("Sound/UI/Beep")!, active: false);
        source.PlayOnEnable = true;

        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "play Beep 1" }, backend.Calls);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "play Beep 1", "stop 1" }, backend.Calls);
    }

    [Fact]
    public void Without_a_backend_sources_are_silent_and_follow_the_clip_length()
    {
        using var host = new HeadlessHost();
        var clip = AudioClips.Load("Sound/UI/Beep")!;
        var once = NewSource(clip);
        var looping = NewSource(clip);
        looping.Loop = true;

        once.Play();
        looping.Play();
        // The paused second must not count: 0.3 s + 0.1 s = 0.4 s is still within the 0.5 s clip,
        // and 0.15 s more makes 0.55 s, past its end.
        host.StepSeconds(0.3f);
        once.Pause();
        Assert.False(once.IsPlaying);
        host.StepSeconds(1f);
        once.UnPause();
        host.StepSeconds(0.1f);
        Assert.True(once.IsPlaying);
        host.StepSeconds(0.15f);
        Assert.False(once.IsPlaying);

        once.PlayOneShot(clip, 0.5f);
        Assert.True(once.IsPlaying);
        // By now 1.55 s have passed for the looping source, about three clip lengths, and it plays
        // until stopped.
        Assert.True(looping.IsPlaying);
        looping.Stop();
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void Volume_follows_mute_the_listener_volume_and_the_distance_from_the_listener()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Runtime.SetService<IAudioBackend>(backend);
        new GameObject("ears").AddComponent<AudioListener>();
        var clip = AudioClips.Load("Sound/UI/Beep")!;
        var music = NewSource(clip);
        music.IgnoreListenerVolume = true;
        music.Loop = true;
        music.Volume = 0.8f;
        var table = NewSource(clip);
        table.Loop = true;
        table.Volume = 0.8f;
        table.Spatial = true;
        table.MinDistance = 1f;
        table.MaxDistance = 9f;
        // Distance 5 from the listener at the origin. Volume falls evenly from MinDistance to
        // MaxDistance: (9 - 5) / (9 - 1) = 0.5, which with the listener's 0.5 makes 0.8 * 0.5 *
        // 0.5 = 0.2.
        table.Transform.Position = new Vector3(0, 3, 4);

        AudioListener.Volume = 0.5f;
        music.Play();
        table.Play();
        host.Step();
        Assert.Equal(0.8f, backend.Volumes[1], 4);
        Assert.Equal(0.8f * 0.5f * 0.5f, backend.Volumes[2], 4);

        // Distance 10 lies beyond MaxDistance 9, so this voice falls to 0 by distance while the
        // music falls to 0 by Mute.
        table.Transform.Position = new Vector3(0, 0, 10);
        music.Mute = true;
        host.Step();
        Assert.Equal(0f, backend.Volumes[1]);
        Assert.Equal(0f, backend.Volumes[2]);
    }
}
