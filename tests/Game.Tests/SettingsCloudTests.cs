/*
 * Drives cloud save and load through the settings buttons and dialogs, then checks the dialogs,
 * toasts, indicator and files that result. Successful runs use the desktop cloud folder under the
 * host's data directory, while failures use a ScriptedCloud installed after boot, whose
 * availability and answer are set per test. A press first leads to a question or an error, and
 * Confirm carries on from there, so the order of press, dialog check and confirm matters.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Game;
using Xunit;
using static Game.Tests.SettingsTestKit;

namespace Game.Tests;

/// <summary>
/// Cloud save and cloud load from the settings, on the desktop's cloud folder and on a cloud that fails in each way
/// it can: every path ends with the indicator hidden and the player told.
/// </summary>
public class SettingsCloudTests
{
    /// <summary>
    /// A fixed start time keeps the tests independent of the day they run on.
    /// </summary>
    private static readonly DateTime START = new(2026, 5, 1, 13, 7, 9, DateTimeKind.Utc);

    private static bool IndicatorShown => Hub.LoadingProgress!.ActiveSelf;

    /// <summary>
    /// Reads the gold straight from the save's JSON, without going through SaveStore, so it can
    /// inspect a copy that is not the loaded one. A missing key throws and fails the test.
    /// </summary>
    private static long GoldIn(byte[] save)
    {
        using var document = JsonDocument.Parse(save);
        return document.RootElement.GetProperty("values").GetProperty(GameManager.GOLD_KEY).GetInt64();
    }

    /// <summary>
    /// Builds the expected dialog text: the question, a line break, then the label and the
    /// timestamp. With no copy in the cloud the timestamp is empty and the line ends after the
    /// colon and space.
    /// </summary>
    private static string Question(string code, string timestamp) => $"{Text(code)}\n{Text("CloudDateTime")}: {timestamp}";

    private static void SaveThroughSettings(GameTestHost host)
    {
        Press(host, OpenSettings(host).SaveToCloud!);
        Confirm(host);
        CloseSettings(host);
    }

    [Fact]
    public void A_cloud_save_uploads_the_save_file_and_its_local_time_and_says_so()
    {
        using var host = GameTestHost.Create(START).Boot();
        GameManager.Instance.EarnGold(300, false);
        var settings = OpenSettings(host);
        Press(host, settings.SaveToCloud!);
        Assert.Equal((Text("SaveToCloud"), Question("AskSaveToCloud", "")), Dialog());
        Confirm(host);

        var folder = Path.Combine(host.DataDirectory, Services.CLOUD_FOLDER);
        // Looks at the files on disk rather than asking the cloud service, so the upload is proved
        // by what was really written.
        var uploaded = File.ReadAllBytes(Path.Combine(folder, DataManager.Instance.CLOUD_FILE_NAME));
        Assert.True(SaveStore.IsValidSaveBytes(uploaded));
        Assert.Equal(300L, GoldIn(uploaded));
        var timestamp = File.ReadAllText(Path.Combine(folder, DataManager.CLOUD_TIMESTAMP_KEY));
        // Exact parsing makes this a format check as well: any other layout of the timestamp
        // throws.
        var uploadedAt = DateTime.ParseExact(timestamp, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // The game clock moves on while the dialog is confirmed, so up to two seconds of
        // difference is accepted, but never a time in the future.
        Assert.InRange((Clock.LocalNow - uploadedAt).TotalSeconds, 0, 2);
        Assert.Contains(Text("CloudSaveSuccess"), ShownToasts(host));
        Assert.False(IndicatorShown);

        // The next ask names the copy now in the cloud.
        Press(host, settings.SaveToCloud!);
        Assert.Equal(Question("AskSaveToCloud", timestamp), Dialog()!.Value.Content);
    }

    [Fact]
    public void A_cloud_load_of_a_valid_save_restarts_at_the_loading_scene_with_it()
    {
        using var host = GameTestHost.Create(START).Boot();
        GameManager.Instance.EarnGold(300, false);
        SaveThroughSettings(host);
        var timestamp = Services.Cloud!.GetString(DataManager.CLOUD_TIMESTAMP_KEY)!;
        // The cloud copy holds 300 and the local game now holds 1000, so the two can be told apart
        // after the load.
        GameManager.Instance.EarnGold(700, true);

        var settings = OpenSettings(host);
        // A setting changed in this session must not be written over the copy that replaces it.
        TapSlider(host, settings.MusicSlider!, 1f);
        TapSlider(host, settings.ViewSlider!, 0f);
        Press(host, settings.LoadFromCloud!);
        Assert.False(IndicatorShown);
        Assert.Equal((Text("LoadFromCloud"), Question("CloudLoadDesc", timestamp)), Dialog());
        Confirm(host);

        Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.LOADING_SCENE));
        Assert.True(host.StepUntil(host.IsInGame, 10f));
        host.Step();
        Assert.Equal(300L, GameManager.Instance.Gold);
        // Flushing writes pending values to disk first; otherwise a leftover slider value could
        // still be waiting in memory and escape the check.
        SaveStore.Flush();
        var file = SavedFile.Read(host.SavePath);
        Assert.False(file.Has(SoundManager.BGM_VOLUME_KEY));
        Assert.False(file.Has(GameController.FOV_KEY));
        // The replaced local save is kept in a file of its own, with 300 + 700 = 1000 gold.
        Assert.Equal(1000L, GoldIn(File.ReadAllBytes(Path.Combine(host.DataDirectory, DataManager.REPLACED_BY_CLOUD_FILE_NAME))));
    }

    [Fact]
    public void A_cloud_load_of_garbage_is_refused_with_an_error_dialog_and_the_local_save_untouched()
    {
        using var host = GameTestHost.Create(START).Boot();
        GameManager.Instance.EarnGold(300, true);
        host.Step();
        var before = File.ReadAllBytes(host.SavePath);
        var cloud = Services.Cloud!;
        // The content parses as JSON but names the wrong format, so it has to be refused by
        // validation and not by a parse error.
        cloud.SetBytes(DataManager.Instance.CLOUD_FILE_NAME, Encoding.UTF8.GetBytes("{\"format\": \"not-a-save\", \"values\": {}}"));
        cloud.SetString(DataManager.CLOUD_TIMESTAMP_KEY, "2026-04-30 08:00:00");

        var settings = OpenSettings(host);
        Press(host, settings.LoadFromCloud!);
        // The question depends on the timestamp alone; the broken content is reported only after
        // the player confirms.
        Assert.Equal((Text("LoadFromCloud"), Question("CloudLoadDesc", "2026-04-30 08:00:00")), Dialog());
        Confirm(host);

        Assert.Equal((Text("Error"), Text("CloudDataBroken")), Dialog());
        Assert.False(IndicatorShown);
        Assert.True(host.IsInGame());
        Assert.False(host.Runtime.Scenes.IsLoaded(SceneNames.LOADING_SCENE));
        // One more step gives a mistaken write the chance to reach the disk before the bytes are
        // compared.
        host.Step();
        Assert.Equal(before, File.ReadAllBytes(host.SavePath));
        Assert.False(File.Exists(Path.Combine(host.DataDirectory, DataManager.REPLACED_BY_CLOUD_FILE_NAME)));
        Assert.Equal(300L, GameManager.Instance.Gold);
    }

    public enum Failure { Unavailable, FailedSync, NoTimestamp }

    /// <summary>
    /// Breaks one condition per case. The save bytes are present in all three, so a missing
    /// timestamp alone is enough to count as no cloud data.
    /// </summary>
    [Theory]
    [InlineData(Failure.Unavailable, "NoCloudService")]
    [InlineData(Failure.FailedSync, "NoCloudService")]
    [InlineData(Failure.NoTimestamp, "NoCloudDataDesc")]
    public void A_cloud_load_that_cannot_be_offered_says_why_and_changes_nothing(Failure failure, string code)
    {
        using var host = GameTestHost.Create(START).Boot();
        var cloud = ScriptedCloud.Install();
        cloud.IsAvailable = failure != Failure.Unavailable;
        cloud.Synchronizing = failure == Failure.FailedSync ? ScriptedCloud.Answer.Failure : ScriptedCloud.Answer.Success;
        if (failure != Failure.NoTimestamp) cloud.SetString(DataManager.CLOUD_TIMESTAMP_KEY, "2026-04-30 08:00:00");
        cloud.SetBytes(DataManager.Instance.CLOUD_FILE_NAME, SaveStore.ExportBytes());

        Press(host, OpenSettings(host).LoadFromCloud!);

        Assert.Equal((Text("Error"), Text(code)), Dialog());
        // There is nothing to choose in an error dialog, so only the confirm button is offered;
        // confirming it returns to the open settings.
        Assert.False(Hub.PopupCancelBtn!.GameObject.ActiveSelf);
        Assert.False(IndicatorShown);
        Confirm(host);
        Assert.True(host.IsInGame());
        Assert.True(Hub.OptionPanelPopup!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, ScriptedCloud.Answer.Failure)]
    [InlineData(true, ScriptedCloud.Answer.Failure)]
    [InlineData(true, ScriptedCloud.Answer.Never)]
    public void A_cloud_save_that_does_not_reach_the_cloud_says_so(bool available, ScriptedCloud.Answer answer)
    {
        using var host = GameTestHost.Create(START).Boot();
        var cloud = ScriptedCloud.Install();
        cloud.IsAvailable = available;
        cloud.Synchronizing = answer;
        var settings = OpenSettings(host);
        Press(host, settings.SaveToCloud!);
        // An unavailable cloud is reported by the press itself, so there is no question to confirm
        // in that case.
        if (available) Confirm(host);
        if (answer == ScriptedCloud.Answer.Never)
        {
            Assert.True(IndicatorShown);
            // Half a second past the timeout, so the wait has surely ended.
            host.StepSeconds(DataManager.CLOUD_SYNC_TIMEOUT_SECONDS + 0.5f);
        }

        Assert.Equal((Text("Error"), Text("NoCloudService")), Dialog());
        Assert.False(IndicatorShown);
        // A late success must not announce a save that the player has already been told failed.
        cloud.AnswerLate(true);
        host.Step();
        Assert.DoesNotContain(Text("CloudSaveSuccess"), ShownToasts(host));
    }

    [Fact]
    public void A_cloud_that_never_answers_a_load_times_out_and_its_late_answer_is_ignored()
    {
        using var host = GameTestHost.Create(START).Boot();
        var cloud = ScriptedCloud.Install();
        cloud.Synchronizing = ScriptedCloud.Answer.Never;
        cloud.SetString(DataManager.CLOUD_TIMESTAMP_KEY, "2026-04-30 08:00:00");
        Press(host, OpenSettings(host).LoadFromCloud!);
        Assert.True(IndicatorShown);

        // Brackets the timeout: one second before it the indicator is still up with no dialog, and
        // the next 1.5 seconds end half a second after it.
        host.StepSeconds(DataManager.CLOUD_SYNC_TIMEOUT_SECONDS - 1f);
        Assert.True(IndicatorShown);
        Assert.Null(Dialog());
        host.StepSeconds(1.5f);
        Assert.False(IndicatorShown);
        Assert.Equal((Text("Error"), Text("NoCloudService")), Dialog());
        Assert.True(Log.HasCaptured("The cloud did not answer within"));

        // The answer that comes after all offers nothing more.
        cloud.AnswerLate(true);
        host.StepSeconds(SETTLE_SECONDS);
        Assert.Equal((Text("Error"), Text("NoCloudService")), Dialog());
        Assert.False(IndicatorShown);
    }

    private const float SETTLE_SECONDS = ScreenTestKit.SETTLE_SECONDS;
}
