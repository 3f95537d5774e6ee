/*
 * Tests SoundManager against an audio device that records each request, so sounds are checked by
 * path, volume, pitch and loop without real playback. SoundFixture installs the device and creates
 * the manager; tests then call the manager and compare the device's list, the state of its audio
 * sources, or the log. The last test works differently: it scans the game's source text for clip
 * paths and loads each one.
 */
using System.Text.RegularExpressions;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class SoundManagerTests
{
    /// <summary>An audio device that only records what it is asked to play.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// Entries are kept in order and not removed, so comparing the whole list also proves that
        /// nothing else was played.
        /// </summary>
        public readonly List<(string Path, float Volume, float Pitch, bool Loop)> Played = new();
        private int _next;

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Played.Add((clip.Path, volume, pitch, loop));
            return ++_next;
        }

        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void Pause(int voice, bool paused) { }
        /// <summary>
        /// A voice never reports its end here, so a source that stops playing in these tests does
        /// not learn it from the device.
        /// </summary>
        public bool IsPlaying(int voice) => true;
    }

    /// <summary>A headless game with a recording audio device and a sound manager made on demand.</summary>
    private sealed class SoundFixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly RecordingBackend Device = new();
        public readonly SoundManager Sound;

        /// <summary>
        /// The device is registered before the first read of Instance, because that read creates
        /// the manager, which must find the recorder already in place.
        /// </summary>
        public SoundFixture()
        {
            Host.Runtime.SetService<IAudioBackend>(Device);
            Sound = SoundManager.Instance;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The numbers run from 0 to 21 and go on at 100, so 22 falls in a gap that another test uses.
    /// Numbers 8 and 9 share one clip.
    /// </summary>
    public static TheoryData<int, string> UiSounds => new()
    {
        { 0, "TouchSound" }, { 1, "Upgrade" }, { 2, "Whistle" }, { 3, "Create2" }, { 4, "BoxOpen" }, { 5, "SimpleTouch" },
        { 6, "DoWork" }, { 7, "Toggle" }, { 8, "Door_Open" }, { 9, "Door_Open" }, { 10, "TouchSound2" }, { 11, "GetItem" },
        { 12, "LackResource" }, { 13, "Balloon" }, { 14, "GemParticle" }, { 15, "PageFlip" }, { 16, "Purchase" },
        { 17, "PageOpen" }, { 18, "GetDelayCoin" }, { 19, "GetDelayGem" }, { 20, "Upgrade2" }, { 21, "QuestClear" },
        { 100, "GetCoin" }, { 101, "Complete2" }, { 102, "AdRevenueBonus" }, { 103, "AdRevenueBonusEnd" },
        { 104, "TouchFootstep" },
    };

    [Theory]
    [MemberData(nameof(UiSounds))]
    public void Each_ui_number_plays_its_clip_once_at_full_volume(int number, string clip)
    {
        using var f = new SoundFixture();
        f.Sound.PlayUINum(number);
        Assert.Equal(new[] { ($"Sound/UI/{clip}.wav", 1f, 1f, false) }, f.Device.Played);
    }

    [Fact]
    public void A_number_without_a_clip_logs_the_bare_folder_and_keeps_the_turn()
    {
        using var f = new SoundFixture();
        f.Sound.PlayUINum(22);
        Assert.Empty(f.Device.Played);
        Assert.True(Log.HasCaptured("Cannot find audioClip: Sound/", editorChannel: false));
        // The failed request must not use up a source: this sound still lands on the first of the
        // three.
        f.Sound.PlayUINum(0);
        Assert.Equal(new[] { true, false, false }, f.Sound.EffectAudioSources.Select(s => s.IsPlaying));
    }

    [Fact]
    public void One_shots_take_the_effect_sources_in_turn()
    {
        using var f = new SoundFixture();
        var sources = f.Sound.EffectAudioSources;
        Assert.Equal(3, f.Sound.EffectAsAmount);
        f.Sound.PlayUINum(0);
        f.Sound.PlayUINum(5);
        Assert.Equal(new[] { true, true, false }, sources.Select(s => s.IsPlaying));
        f.Sound.PlayUINum(7);
        // The three sounds have used all three sources. Once they are silent the next one starts
        // on the first source again, so the turn wraps from the last index to 0.
        Assert.True(f.Host.StepUntil(() => !sources.Any(s => s.IsPlaying), 5f));
        f.Sound.PlayUINum(10);
        Assert.Equal(new[] { true, false, false }, sources.Select(s => s.IsPlaying));
    }

    [Fact]
    public void Clips_are_looked_up_under_the_sound_folder_and_missing_ones_are_logged_each_time()
    {
        using var f = new SoundFixture();
        var coin = f.Sound.GetOrAddAudioClip("UI/GetCoin");
        Assert.NotNull(coin);
        // A path with the leading folder and one without it must lead to the same clip object, not
        // to two loads of one file.
        Assert.Same(coin, f.Sound.GetOrAddAudioClip("Sound/UI/GetCoin"));

        Assert.Null(f.Sound.GetOrAddAudioClip("UI/NoSuchClip"));
        // Asking twice must give two log entries, so a miss is reported again and not silently
        // remembered.
        Assert.Null(f.Sound.GetOrAddAudioClip("UI/NoSuchClip"));
        Assert.Equal(2, Log.Captured.Count(e => e.Message == "Cannot find audioClip: Sound/UI/NoSuchClip"));
    }

    /// <summary>
    /// Branches 2 and 5 expect the same track as branch 0; only 1 and 3 have music of their own.
    /// </summary>
    [Theory]
    [InlineData(0, "IslandWave")]
    [InlineData(1, "OnTheRocks")]
    [InlineData(2, "IslandWave")]
    [InlineData(3, "Girasol")]
    [InlineData(5, "IslandWave")]
    public void Each_branch_loops_its_music_at_the_saved_volume(int branch, string track)
    {
        using var f = new SoundFixture();
        // The manager already exists when the volume is saved, so the value has to be picked up
        // after its creation. The effect volume was not saved and stays at 0.2.
        SaveStore.Save("BgmVolume", 0.6f);
        f.Sound.SetGameBGM(branch);
        var music = f.Sound.bgMusicSound1!;
        Assert.Equal(($"Sound/BGM/{track}.wav", true), (music.Clip!.Path, music.Loop));
        Assert.True(music.IsPlaying);
        Assert.Equal(0.6f, f.Sound.BgmVolume);
        Assert.Equal(0.2f, f.Sound.SfxVolume);
        Assert.Contains(f.Device.Played, p => p.Path == $"Sound/BGM/{track}.wav" && p.Loop);
    }

    [Fact]
    public void The_effect_volume_scales_every_sound_but_the_music()
    {
        using var f = new SoundFixture();
        f.Host.Step();
        Assert.Equal((0.2f, 0.2f, 0.2f), (f.Sound.BgmVolume, f.Sound.SfxVolume, AudioListener.Volume));
        var music = f.Sound.bgMusicSound1!;
        var effect = f.Sound.EffectAudioSources[0];
        // The listener's volume equals the effect volume and scales effects but not music. If it
        // scaled both, the music would come out at 0.2 times 0.2, which is 0.04, instead of 0.2.
        Assert.Equal(0.2f, music.EffectiveVolume, 4);
        Assert.Equal(0.2f, effect.EffectiveVolume, 4);

        // Each volume is set to zero in turn while the other is not, which shows that neither
        // slider reaches the other's sounds.
        f.Sound.ChangeSfxVolume(0);
        Assert.Equal((0.2f, 0f), (music.EffectiveVolume, effect.EffectiveVolume));
        f.Sound.ChangeSfxVolume(0.8f);
        f.Sound.ChangeBgmVolume(0);
        Assert.Equal((0f, 0.8f), (music.EffectiveVolume, effect.EffectiveVolume));
    }

    [Fact]
    public void A_music_fade_switches_the_clip_and_ends_at_the_music_volume()
    {
        using var f = new SoundFixture();
        f.Host.Step();
        f.Sound.ChangeBgmVolume(0.5f);
        f.Sound.PlayMusicWithFade("BGM/Girasol", 0.5f);
        // The new track plays on the second music source, which is read only after the fade has
        // been started.
        var faded = f.Sound.bgMusicSound2!;
        // Halfway through the half-second fade the volume must still be at or below 0.4, short of
        // the target 0.5. The further second runs well past the end.
        f.Host.StepSeconds(0.25f);
        Assert.InRange(faded.Volume, 0f, 0.4f);
        f.Host.StepSeconds(1f);
        Assert.Equal(("Sound/BGM/Girasol.wav", 0.5f), (faded.Clip!.Path, faded.Volume));
        Assert.True(Log.HasCaptured("5", editorChannel: false));
    }

    /// <summary>Every "Sound/..." path written in the game's sources, the numbered tables included.</summary>
    [Fact]
    public void Every_clip_the_game_names_is_in_the_content_folder()
    {
        using var host = new HeadlessHost();
        var sources = LocalizationSources.GameFolder();
        // Only complete string literals of the form Sound/folder/name are matched. A path put
        // together at run time, or written without the leading folder, goes unchecked.
        var paths = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\"(Sound/[A-Za-z0-9_]+/[A-Za-z0-9_]+)\"").Select(m => m.Groups[1].Value))
            .Distinct()
            .ToList();
        // Assert.All passes on an empty list, so this lower limit keeps a wrong folder or a broken
        // pattern from looking like success.
        Assert.True(paths.Count >= 40, $"only {paths.Count} clip paths found in {sources}");
        Assert.All(paths, p => Assert.True(AudioClips.Load(p) != null, $"no clip for {p}"));
    }
}
