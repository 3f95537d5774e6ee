/*
 * Exercises the engine's local services for player identity, ads, purchases, cloud storage,
 * analytics and link opening, without a network or a real store. Tests start a headless host on a
 * private temporary folder, reach the services through the static Services class while that host
 * lives, and move time on by stepping it. Results that the services hand to callbacks are
 * collected in lists or counters and compared afterwards. The host has to exist before Services is
 * read, and the folder is removed once a test is over.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class ServicesTests : IDisposable
{
    private const string REWARDED = "rewarded-unit";

    /// <summary>
    /// xUnit builds a new instance of this class per test case, so the GUID gives each case its own
    /// folder. Hosts created within one case share it, which is how a second run of the game is
    /// imitated.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "cozy-inn-services-test-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost NewHost(string? dataDirectory = null) => new(new HeadlessOptions { DataDirectory = dataDirectory ?? _dataDirectory });

    /// <summary>
    /// Runs after the test method has returned, when its `using` hosts are already disposed. The
    /// check is needed because Directory.Delete throws if the folder was never created.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, true);
    }

    [Fact]
    public void The_local_player_id_is_made_once_and_kept_across_runs()
    {
        string id;
        using (NewHost())
        {
            Assert.True(Services.GameServices!.IsSignedIn);
            id = Services.GameServices.LocalPlayerId;
            Assert.NotEmpty(id);
            // Wiping the save must not change the identity, so the id cannot live among the data
            // that DeleteAll clears.
            SaveStore.DeleteAll();
            Assert.Equal(id, Services.GameServices.LocalPlayerId);
        }
        // A second host on the same folder finds the same id, while one started without a data
        // directory gets a different id.
        using (NewHost()) Assert.Equal(id, Services.GameServices!.LocalPlayerId);
        using (new HeadlessHost()) Assert.NotEqual(id, Services.GameServices!.LocalPlayerId);
    }

    /// <summary>
    /// Brings the ad service to the point where a rewarded ad is ready to show. A frame is stepped
    /// after each request so that its outcome has arrived before the test goes on.
    /// </summary>
    private static LocalAdService InitializedAds(HeadlessHost host)
    {
        var ads = (LocalAdService)Services.Ads!;
        ads.Initialize("sdk-key", "player", _ => { });
        host.Step();
        ads.LoadRewarded(REWARDED);
        host.Step();
        return ads;
    }

    [Fact]
    public void A_local_rewarded_ad_shows_for_its_delay_on_the_stepped_clock_then_pays()
    {
        using var host = NewHost();
        var ads = InitializedAds(host);
        Assert.True(ads.IsRewardedLoaded(REWARDED));
        var shown = new List<AdShowing>();
        ads.OnAdShowing += shown.Add;
        var paid = 0;

        // The three callbacks are paid, closed and failed, in that order. Here the last two fail
        // the test, so payment is the one permitted ending.
        ads.ShowRewarded(REWARDED, () => paid++, () => Assert.Fail("closed"), e => Assert.Fail(e));
        // The showing is announced inside the call itself, before a frame is stepped, and carries
        // its length of 2 seconds.
        Assert.Equal(new[] { new AdShowing(AdFormat.Rewarded, REWARDED, 2f) }, shown);
        // 1.9 s is just short of the 2 s showing, so nothing is paid yet; the further 0.2 s brings
        // the clock to 2.1 s and past the end.
        host.StepSeconds(1.9f);
        Assert.Equal(0, paid);
        Assert.NotNull(ads.Showing);
        host.StepSeconds(0.2f);
        Assert.Equal(1, paid);
        Assert.Null(ads.Showing);
        // Showing an ad uses it up; another load is needed before the next one.
        Assert.False(ads.IsRewardedLoaded(REWARDED));
    }

    [Fact]
    public void A_simulated_ad_takes_the_input_while_it_shows_and_gives_it_back_when_it_ends()
    {
        using var host = NewHost();
        var ads = InitializedAds(host);
        var canvas = UiRoot.CreateCanvas("C");
        var (button, clicks) = UiTestKit.CountingButton(canvas.Transform, "B", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300f, 120f));
        var centre = UiTestKit.Centre(button);
        // Space goes down before the ad and is released during it, which is the case where a key
        // could remain stuck after input is taken away.
        host.Input.FeedKeyDown(KeyCode.Space);
        host.Step();

        ads.ShowRewarded(REWARDED, () => { }, () => { }, _ => { });
        // A tap, a key press and a raw pointer press all arrive during the ad, and none may reach
        // the game.
        host.TapObject("B");
        host.PressKey(KeyCode.Escape);
        host.Input.FeedKeyUp(KeyCode.Space);
        host.Input.FeedPointerMove(centre);
        host.Input.FeedPointerDown(centre);
        host.Step();

        Assert.True(host.Input.IsGameInputBlocked);
        Assert.Equal(0, clicks());
        Assert.False(host.Input.PointerHeld || host.Input.GetKey(KeyCode.Escape));
        Assert.False(host.Input.GetKey(KeyCode.Space), "A key held from before the ad stayed down.");

        host.StepSeconds(2.1f);
        Assert.Null(ads.Showing);
        Assert.False(host.Input.IsGameInputBlocked);
        // The same tap works again. A count of 1, not 2, also shows that the tap made during the
        // ad was dropped and not delivered late.
        host.TapObject("B");
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Each row turns off one setting. Without payment the ad still shows and ends as closed;
    /// without a fill or without initialisation there is nothing to show, so the attempt fails.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "closed")]
    [InlineData(true, false, true, "failed")]
    [InlineData(false, true, true, "failed")]
    public void A_scripted_ad_service_can_refuse(bool initSucceeds, bool fills, bool pays, string expected)
    {
        using var host = NewHost();
        var initialized = new List<bool>();
        var loadErrors = new List<string>();
        var ads = (LocalAdService)Services.Ads!;
        ads.OnRewardedLoadFailed += (_, error) => loadErrors.Add(error);
        // The settings are changed before Initialize so that they already hold for the first
        // request.
        ads.Settings.InitSucceeds = initSucceeds;
        ads.Settings.Fills = fills;
        ads.Settings.Pays = pays;
        ads.Initialize("sdk-key", "player", initialized.Add);
        host.Step();
        ads.LoadRewarded(REWARDED);
        host.Step();
        Assert.Equal(new[] { initSucceeds }, initialized);
        // A load reports one error if either initialisation or the fill failed: (true, false) and
        // (false, true) give 1, (true, true) gives 0.
        Assert.Equal(initSucceeds && fills ? 0 : 1, loadErrors.Count);

        var outcome = "";
        ads.ShowRewarded(REWARDED, () => outcome = "paid", () => outcome = "closed", _ => outcome = "failed");
        host.StepSeconds(2.1f);
        Assert.Equal(expected, outcome);
    }

    [Theory]
    [InlineData(false, PurchaseResult.Cancelled)]
    [InlineData(true, PurchaseResult.Granted)]
    public void A_local_purchase_grants_only_what_the_player_confirms(bool confirm, PurchaseResult expected)
    {
        using var host = NewHost();
        var store = (LocalPurchaseService)Services.Purchases!;
        Assert.True(store.IsSimulated);
        var asked = new List<string>();
        // The hook answers twice with opposite values. The first answer decides and the second is
        // ignored: with confirm false, the later true must not turn a cancelled purchase into a
        // granted one.
        store.ConfirmHook = (product, answer) =>
        {
            asked.Add(product);
            answer(confirm);
            answer(!confirm);
        };
        var results = new List<PurchaseResult>();

        store.Buy("gem_pack_1", results.Add);
        host.Step();

        Assert.Equal(new[] { "gem_pack_1" }, asked);
        Assert.Equal(new[] { expected }, results);
    }

    [Fact]
    public void The_cloud_folder_keeps_bytes_and_strings_and_reports_a_synchronisation_next_frame()
    {
        using var host = NewHost();
        var cloud = Services.Cloud!;
        Assert.True(cloud.IsAvailable);
        Assert.Null(cloud.GetString("Timestamp"));
        cloud.SetBytes("gameProgressData", SaveStore.ExportBytes());
        cloud.SetString("Timestamp", "2024-05-01 13:07:09");
        // A key that climbs out of its folder is refused with a log message, not an exception, so
        // the test carries on.
        cloud.SetString("../escape", "x");
        var reports = new List<bool>();

        cloud.Synchronize(reports.Add);
        // The report must not arrive from within Synchronize; it comes with the next stepped
        // frame.
        Assert.Empty(reports);
        host.Step();

        Assert.Equal(new[] { true }, reports);
        Assert.Equal("2024-05-01 13:07:09", cloud.GetString("Timestamp"));
        Assert.True(SaveStore.IsValidSaveBytes(cloud.GetBytes("gameProgressData")!));
        // This is where "../escape" would end up if it were resolved from a folder directly
        // beneath the data directory.
        Assert.False(File.Exists(Path.Combine(_dataDirectory, "escape")));
        Assert.True(Log.HasCaptured("\"../escape\" is not allowed"));
    }

    [Fact]
    public void Analytics_and_attribution_write_one_line_per_event_to_the_local_log()
    {
        using var host = NewHost();
        Services.Attribution!.Start("player-1");
        Services.Analytics!.LogEvent("Chapter_1");
        Services.Analytics.LogEvent("first_quitAt_1.5_0", new Dictionary<string, object> { ["minutes"] = 1.5 });

        // Both services append to the same file, one JSON document per line in call order. It is
        // read while the host is still running, so events must reach the disk without waiting for
        // shutdown.
        var lines = File.ReadAllLines(Path.Combine(_dataDirectory, Services.ANALYTICS_LOG)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(new[] { "start", "Chapter_1", "first_quitAt_1.5_0" }, lines.Select(l => l.GetProperty("name").GetString()));
        Assert.Equal("player-1", lines[0].GetProperty("parameters").GetProperty("customerUserId").GetString());
        Assert.Equal(1.5, lines[2].GetProperty("parameters").GetProperty("minutes").GetDouble());
    }

    /// <summary>
    /// Rows cover unencrypted web, file and script schemes, a leading dash that an opener could
    /// read as an option, an embedded space, a missing scheme and an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/page")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-a https://example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Opening_a_url_refuses_anything_but_plain_web_and_mail_links(string url)
    {
        using var host = NewHost();
        var started = new List<ProcessStartInfo>();
        // The delegate receives the command that would be launched, so the test starts no process
        // and can inspect the list instead.
        new DesktopPlatformServices(started.Add).OpenUrl(url);
        Assert.Empty(started);
        Assert.True(Log.HasCaptured($"Refused to open \"{url}\""));
    }

    [Fact]
    public void The_engine_drops_a_refused_link_before_any_opener_sees_it()
    {
        using var host = NewHost();
        var started = new List<ProcessStartInfo>();
        host.Runtime.SetService<IPlatformServices>(new DesktopPlatformServices(started.Add));
        // OpenedUrls is static, so entries left from earlier use would spoil the comparison below.
        Application.OpenedUrls.Clear();

        Application.OpenURL("http://example.com/page");
        Application.OpenURL("https://example.com/page");

        // The refused link is missing from the engine's own record as well as from the opener's,
        // so the check comes before both.
        Assert.Equal(new[] { "https://example.com/page" }, Application.OpenedUrls);
        Assert.Equal("https://example.com/page", started.Single().ArgumentList.Single());
        Assert.True(Log.HasCaptured("Refused to open \"http://example.com/page\""));
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer.exe")]
    public void Opening_a_url_passes_it_to_the_system_opener_as_one_argument(string system, string opener)
    {
        const string mail = "mailto:help@example.com?body=Player%20ID%3A%20x&subject=%5BCozy%20Inn%20CS%5D%20-%20";
        // The platform is passed in, so the commands for the three systems can be checked on
        // whichever machine runs the tests.
        var start = DesktopPlatformServices.BuildOpenCommand(mail, OSPlatform.Create(system))!;
        Assert.Equal(opener, start.FileName);
        // The link holds & and %, which a command shell may interpret. As a single ArgumentList
        // entry, with UseShellExecute off, it reaches the opener unchanged.
        Assert.Equal(new[] { mail }, start.ArgumentList);
        Assert.False(start.UseShellExecute);

        using var host = NewHost();
        var started = new List<ProcessStartInfo>();
        const string page = "https://example.com/base-policy/index.html?category=privacy-policy&x=1;y";
        new DesktopPlatformServices(started.Add).OpenUrl(page);
        Assert.Equal(new[] { page }, started.Single().ArgumentList);
    }
}
