/*
 * Boots the game through GameTestHost and reads music, volumes and texts from the live managers
 * and screen objects. Choices made before Boot or saved before Restart must show up in the
 * managers that exist afterwards, so Instance is read again after each of these steps.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The real game, booted through the loading screen: its music and its texts in the chosen language.</summary>
public class SoundAndTextPlayThroughTests
{
    /// <summary>
    /// A missing object, component or value throws with the object's name, so a failed lookup is
    /// not mistaken for a wrong text.
    /// </summary>
    private static string TextOf(HeadlessHost host, string objectName) =>
        host.FindAny(objectName)?.GetComponent<Text>()?.Value ?? throw new InvalidOperationException("no text " + objectName);

    [Fact]
    public void A_new_game_plays_the_first_branch_music_at_the_default_volumes()
    {
        using var host = GameTestHost.Create().Boot();
        var sound = SoundManager.Instance;
        var music = sound.bgMusicSound1!;
        Assert.Equal(("Sound/BGM/IslandWave.wav", true, true), (music.Clip!.Path, music.Loop, music.IsPlaying));
        Assert.Equal((0.2f, 0.2f, 0.2f), (sound.BgmVolume, sound.SfxVolume, AudioListener.Volume));
        Assert.Equal(("English", "OK"), (LocalizationManager.Instance.currentLanguage, GameText.Get("Ok")));
    }

    [Fact]
    public void The_branch_change_screen_names_both_branches_in_the_chosen_language_and_switches_the_music()
    {
        using var host = GameTestHost.Create();
        // The language is chosen before booting, so the boot itself has to pick it up.
        LocalizationManager.ChooseLanguage(1);
        host.Boot();
        Assert.Equal("확인", GameText.Get("Ok"));

        GameManager.Instance.ChangeBranch(1);
        // While the loading text is missing, the comparison with null is false and the wait simply
        // goes on, for at most two seconds.
        Assert.True(host.StepUntil(() => host.FindAny("LoadingText")?.GetComponent<Text>()?.Value.Length > 0, 2f));
        Assert.Equal(("서울 골목점", "텍사스 다이너", "다음 지점으로 이동 중..."),
            (TextOf(host, "PrevBranchName"), TextOf(host, "NextBranchName"), TextOf(host, "LoadingText")));

        Assert.True(host.StepUntil(host.IsInGame, 10f));
        host.Step();
        var music = SoundManager.Instance.bgMusicSound1!;
        Assert.Equal(("Sound/BGM/OnTheRocks.wav", true), (music.Clip!.Path, music.IsPlaying));
    }

    [Fact]
    public void The_language_and_the_volumes_come_back_after_a_restart()
    {
        // Restart returns a replacement host, and a using variable cannot be reassigned, so the
        // finally block disposes of whichever host is current.
        var host = GameTestHost.Create().Boot();
        try
        {
            // Lang and LocalizationManager are set separately here, and both are checked after the
            // restart.
            Lang.Get().changeLang("JP");
            LocalizationManager.Instance.SwitchCurrentLocalizationData(2);
            // The volumes go straight into the save, so the later values can only come from
            // loading it. The listener follows the effect volume, 0.6, and not the music's 0.4.
            SaveStore.Save(SoundManager.BGM_VOLUME_KEY, 0.4f);
            SaveStore.Save(SoundManager.SFX_VOLUME_KEY, 0.6f);
            host = host.Restart();
            Assert.Equal(("Japanese", 2, "キャンセル"),
                (LocalizationManager.Instance.currentLanguage, LocalizationManager.Instance.languageIndex, GameText.Get("Cancel")));
            Assert.IsType<LangJP>(Lang.Get());
            Assert.Equal((0.4f, 0.6f, 0.6f), (SoundManager.Instance.BgmVolume, SoundManager.Instance.SfxVolume, AudioListener.Volume));
        }
        finally
        {
            host.Dispose();
        }
    }
}
