/*
 * Plays the settings popup by taps and follows each value from its control to the running game,
 * then to the save file, then through a restart. Controls act at once, but the stored settings
 * reach the disk only when the popup closes after a change; the pan sliders never mark one. Tests
 * that restart hold the host in a plain variable, because Restart returns the host to use from
 * then on, and dispose the last one in a finally block. Other tests cover stored values out of
 * range, quitting, the policy links and the developer toggles.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.SettingsTestKit;

namespace Game.Tests;

/// <summary>
/// The settings popup of the HUD's gear, played by taps: what it changes at once, what it stores when it closes after
/// a change (and only then), and what the next start reads back.
/// </summary>
public class SettingsTests
{
    /// <summary>
    /// None of these keys exists in a fresh save, and they are all written together by the first
    /// close that follows a change, including those the player did not touch.
    /// </summary>
    private static readonly string[] StoredKeys = ["BgmVolume", "SfxVolume", "PushOn", "VibrationOn", "isLowFps", "FOV"];

    /// <summary>
    /// Looked up at each use, because a restart can put another controller behind Instance.
    /// </summary>
    private static CameraController Camera => GameController.Instance.CameraController!;

    private static float ViewSize => GameController.Instance.MainCamera!.OrthographicSize;

    [Fact]
    public void Opening_and_closing_without_a_change_writes_nothing_and_the_pan_sliders_act_at_once_but_are_never_stored()
    {
        // A using variable cannot be reassigned, and Restart below replaces the host, hence the
        // try and finally.
        var host = GameTestHost.Create().Boot();
        try
        {
            host.Step();
            // Counted after a step, so that what the start itself writes is not blamed on the
            // popup.
            var writes = SaveStore.FileWriteCount;

            OpenSettings(host);
            Assert.True(Hub.OptionPanelPopup!.ActiveSelf);
            Assert.Equal(1, UIManager.PopupStackCount);
            CloseSettings(host);
            host.Step();
            Assert.False(Hub.OptionPanelPopup.ActiveSelf);
            Assert.Equal(writes, SaveStore.FileWriteCount);

            // Pan speed to its top, smoothing to 0: the camera takes both at once, and closing still writes nothing.
            var settings = OpenSettings(host);
            TapSlider(host, settings.SensitivitySlider!, 1f);
            // Smoothing of 0 lies one 21st along the track, not at its left end; the start value,
            // checked after the restart, is -1.
            TapSlider(host, settings.DampingSlider!, 1f / 21f);
            Assert.Equal((SettingPopupBase.SENSITIVITY_MAX, 0f), (Camera.Sensitivity, Camera.Damping));
            Assert.False(settings.ShouldSave);
            CloseSettings(host);
            host.Step();
            Assert.Equal(writes, SaveStore.FileWriteCount);
            // The key is passed as the message too, so a failure names the setting that was
            // stored.
            Assert.All(StoredKeys, key => Assert.False(SaveStore.KeyExists(key), key));

            host = host.Restart();
            // Back to the start values, not the 0 and the maximum set above: the pan settings last
            // only as long as the run.
            Assert.Equal((1f, -1f), (Camera.Sensitivity, Camera.Damping));
        }
        finally
        {
            host.Dispose();
        }
    }

    [Fact]
    public void Each_setting_round_trips_through_the_save_file_and_only_four_are_read_back_at_start()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var settings = OpenSettings(host);
            Assert.Equal(1f, settings.SoundFxSlider!.Value);
            Assert.Equal(1f, settings.MusicSlider!.Value);
            Assert.Equal(GameController.DEFAULT_FOV, settings.ViewSlider!.Value);
            Assert.False(settings.PushToggle!.IsOn);
            Assert.True(settings.VibrationToggle!.IsOn);

            Press(host, settings.PushToggle);
            Press(host, settings.VibrationToggle);
            // Three fifths of the track puts the slider at 3 and the volume at 3 / 5 = 0.6; the
            // slider reads 3 again after the restart.
            TapSlider(host, settings.SoundFxSlider, 3f / 5f);
            TapSlider(host, settings.MusicSlider, 0f);
            // Set directly, since a tap could miss the exact half. 12.5 becomes a view size of 12,
            // because halves go to the even number.
            settings.ViewSlider.Value = 12.5f;
            // Each acts at once.
            Assert.Equal((true, false), (GameManager.Instance.PushOn, GameManager.Instance.VibrationOn));
            Assert.Equal(0.6f, SoundManager.Instance.SfxVolume, 5);
            // The listener's volume follows the effects slider and not the music, which is 0 at
            // this point.
            Assert.Equal(0.6f, AudioListener.Volume, 5);
            Assert.Equal(0f, SoundManager.Instance.BgmVolume);
            Assert.Same(settings.MusicOffSprite, settings.MusicIcon!.Sprite);
            Assert.Same(settings.SoundFxOnSprite, settings.SoundFxIcon!.Sprite);
            Assert.Equal(12f, ViewSize);
            Assert.All(StoredKeys, key => Assert.False(SaveStore.KeyExists(key), key));

            var writes = SaveStore.FileWriteCount;
            CloseSettings(host);
            host.Step();
            // Five controls were changed, yet closing writes the file once.
            Assert.Equal(writes + 1, SaveStore.FileWriteCount);
            var file = SavedFile.Read(host.SavePath);
            Assert.Equal(0f, file["BgmVolume"].GetSingle());
            Assert.Equal(0.6f, file["SfxVolume"].GetSingle(), 5);
            Assert.True(file["PushOn"].GetBoolean());
            Assert.False(file["VibrationOn"].GetBoolean());
            // No control here touched this key, but it is stored with the others.
            Assert.False(file["isLowFps"].GetBoolean());
            Assert.Equal(12f, file["FOV"].GetSingle());

            host = host.Restart();
            // The volumes, the vibration switch and the view size come back; the push switch starts off again.
            Assert.Equal(0.6f, SoundManager.Instance.SfxVolume, 5);
            Assert.Equal(0f, SoundManager.Instance.BgmVolume);
            Assert.False(GameManager.Instance.VibrationOn);
            // The file holds true for this switch, as checked above, so false here shows that the
            // start does not read it back.
            Assert.False(GameManager.Instance.PushOn);
            Assert.Equal((12f, 12f), (GameController.Instance.fov, ViewSize));
            settings = OpenSettings(host);
            Assert.Equal((3f, 0f, 12f), (settings.SoundFxSlider!.Value, settings.MusicSlider!.Value, settings.ViewSlider!.Value));
            Assert.Same(settings.MusicOffSprite, settings.MusicIcon!.Sprite);
            Assert.Equal((false, false), (settings.PushToggle!.IsOn, settings.VibrationToggle!.IsOn));
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// The two halves tell the rounding apart: rounding up would turn 12.5 into 13, and cutting off
    /// would turn 13.5 into 13. The other rows are the ends of the range, which must pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12f)]
    [InlineData(13.5f, 14f)]
    [InlineData(8f, 8f)]
    [InlineData(20f, 20f)]
    public void The_view_slider_gives_the_camera_the_nearest_whole_size_halves_to_even_and_the_next_start_reads_it(float slider, float expected)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var settings = OpenSettings(host);
            Assert.Equal((CameraController.MIN_VIEW_SIZE, CameraController.MAX_VIEW_SIZE), (settings.ViewSlider!.MinValue, settings.ViewSlider.MaxValue));
            settings.ViewSlider.Value = slider;
            Assert.Equal(expected, ViewSize);
            CloseSettings(host);
            host = host.Restart();
            Assert.Equal(expected, ViewSize);
        }
        finally
        {
            host.Dispose();
        }
    }

    [Fact]
    public void The_view_slider_shows_the_size_the_camera_has_when_the_popup_opens()
    {
        using var host = GameTestHost.Create().Boot();
        // Opened and closed once first, so the second opening has to refresh a slider that was
        // already filled.
        var settings = OpenSettings(host);
        CloseSettings(host);
        // As the mouse wheel leaves it.
        GameController.Instance.MainCamera!.OrthographicSize = 17f;
        OpenSettings(host);
        Assert.Equal(17f, settings.ViewSlider!.Value);
        // Filling the slider must not act as a move by the player: the camera keeps its size, and
        // no save becomes pending.
        Assert.Equal(17f, ViewSize);
        Assert.False(settings.ShouldSave);
    }

    [Theory]
    [InlineData("FOV", 0f, 8f)]
    [InlineData("FOV", 500f, 20f)]
    [InlineData("SfxVolume", 50f, 1f)]
    [InlineData("BgmVolume", -3f, 0f)]
    public void A_stored_setting_out_of_its_range_is_logged_and_brought_into_it(string key, float stored, float used)
    {
        // Two hosts run on this directory one after the other, so the test owns it and deletes it
        // at the end.
        var directory = GameTestHost.NewDataDirectory();
        try
        {
            // The inner block disposes the first host before the second one opens the same
            // directory.
            using (var first = GameTestHost.OnDirectory(directory).Boot())
            {
                // Written straight to the store, because the sliders cannot produce such values.
                SaveStore.Save(key, stored);
                first.Quit();
            }
            using var host = GameTestHost.OnDirectory(directory).Boot();
            // The log must name both the key and the bad value as stored, for example 500 and not
            // the 20 that is used instead.
            Assert.True(Log.HasCaptured($"The saved \"{key}\" {stored}"));
            var value = key switch
            {
                "FOV" => ViewSize,
                "SfxVolume" => SoundManager.Instance.SfxVolume,
                _ => SoundManager.Instance.BgmVolume,
            };
            Assert.Equal(used, value);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void Quitting_asks_first_and_only_ok_quits()
    {
        using var host = GameTestHost.Create().Boot();
        var settings = OpenSettings(host);
        Press(host, settings.QuitBtn!);
        Assert.Equal((Text("QuitGame"), Text("QuitAppDesc")), Dialog());
        Cancel(host);
        // Cancelling closes only the question; the settings popup beneath it stays open, so the
        // button can be pressed again.
        Assert.False(host.Runtime.QuitRequested);
        Assert.True(Hub.OptionPanelPopup!.ActiveSelf);

        Press(host, settings.QuitBtn!);
        Confirm(host);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void The_policy_buttons_open_their_https_pages_and_nothing_but_https_and_mail_links_is_ever_opened()
    {
        using var host = GameTestHost.Create().Boot();
        // The list is static and may hold links of earlier tests; the indexes below count from an
        // empty one.
        Application.OpenedUrls.Clear();
        var settings = OpenSettings(host);
        Press(host, settings.PrivacyBtn!);
        Press(host, settings.TermsOfServiceBtn!);
        Press(host, settings.HelpAndSupportBtn!);
        Assert.Equal("https://cozyinn.example/base-policy/index.html?category=privacy-policy", Application.OpenedUrls[0]);
        Assert.Equal("https://cozyinn.example/base-policy/index.html?category=terms-of-service", Application.OpenedUrls[1]);
        // Only the start is compared, as a message body follows it.
        Assert.StartsWith("mailto:support@cozyinn.example?body=", Application.OpenedUrls[2]);

        // A page host set to plain http is refused, not opened.
        settings.PolicyHost = "http://cozyinn.example";
        Press(host, settings.PrivacyBtn!);
        // Still the three links opened above: the refused one is logged but never added.
        Assert.Equal(3, Application.OpenedUrls.Count);
        Assert.True(Log.HasCaptured("Refused to open \"http://cozyinn.example/base-policy/index.html?category=privacy-policy\""));
    }

    [Fact]
    public void A_players_panel_has_no_developer_toggles_and_a_developers_hides_the_hud_and_shows_its_buttons()
    {
        using (var host = GameTestHost.Create().Boot())
        {
            var settings = OpenSettings(host);
            // For a player the toggles are not merely hidden: the references are null, and the
            // search by name finds no such object.
            Assert.Null(settings.ToggleUIBtns);
            Assert.Null(settings.ToggleDebugBtns);
            Assert.Empty(settings.DebugBtns);
            Assert.Null(Hub.ReloadSceneDebug);
            Assert.Null(host.FindAny(nameof(SettingPopupBase.ToggleUIBtns)));
        }

        var developer = GameTestHost.Create();
        using (developer)
        {
            // Set between Create and Boot, so the screens come up with the flag already true.
            GameSession.Current.IsDeveloper = true;
            developer.Boot();
            var settings = OpenSettings(developer);
            // The fourth canvas is left out on purpose: it must stay enabled while the others go
            // dark, and the same toggle is then pressed again to bring them back.
            var hud = new[] { Hub.Canvas_Order_1!, Hub.Canvas_Order_2!, Hub.Canvas_Order_3!, Hub.Canvas_Order_5! };
            Press(developer, settings.ToggleUIBtns!);
            Assert.All(hud, canvas => Assert.False(canvas.Enabled));
            Assert.True(Hub.Canvas_Order_4!.Enabled);
            Press(developer, settings.ToggleUIBtns!);
            Assert.All(hud, canvas => Assert.True(canvas.Enabled));

            // The debug buttons exist from the start but are inactive until their own toggle is
            // pressed.
            Assert.All(settings.DebugBtns, button => Assert.False(button.ActiveSelf));
            Press(developer, settings.ToggleDebugBtns!);
            Assert.All(settings.DebugBtns, button => Assert.True(button.ActiveSelf));
            Assert.Equal(1, Hub.ReloadSceneDebug!.OnClick.ListenerCount);
        }
    }
}
