/*
 * Presses the support button of the settings screen and compares the one URL it opens with a
 * complete expected link. The body is a form chosen by the game's language, with the player id and
 * the current year filled in, followed by a fixed subject. A fake signed-out service covers the
 * case without an id. Opened URLs are cleared before each press, so a single entry must come from
 * that press.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.SettingsTestKit;

namespace Game.Tests;

/// <summary>The support button's mail link, compared byte for byte with links escaped by hand from the support forms.</summary>
public class SupportMailTests
{
    /// <summary>
    /// Follows the body in both links and ends after the dash and blank, with nothing filled in
    /// behind them.
    /// </summary>
    private const string SUBJECT = "&subject=%5bCozy%20Inn%20Tycoon%20CS%5d%20-%20";

    // "a+b c" shows that a blank becomes %20 and a plus of the text itself %2b, never a "+".
    private const string ENGLISH_LINK = "mailto:support@cozyinn.example?body="
        + "Please%20fill%20in%20the%20following%20%5bCustomer%20Support%20Form%5d%20if%20you%20need%20any%20help%21%0a"
        + "%0a"
        + "%3d%3d%3d%3d%3d%3d%3d%20Customer%20Support%20Form%20%3d%3d%3d%3d%3d%3d%3d%0a"
        + "Player%20ID%20%3a%20a%2bb%20c%0a"
        + "Date%20of%20occurence%20%3a%202026%2fMM%2fDD%20HH%3aMM%0a"
        + "Problem%20occured%3a%20%0a"
        + "%0a"
        + "%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%0a"
        + "%0a"
        + SUBJECT;

    /// <summary>
    /// The text is escaped as UTF-8 with lowercase hex digits, so one Korean syllable takes three
    /// escapes. The underscores left for month, day and hour and the hyphen of the id stay
    /// unescaped.
    /// </summary>
    private const string KOREAN_LINK = "mailto:support@cozyinn.example?body="
        + "%eb%8f%84%ec%9b%80%ec%9d%b4%20%ed%95%84%ec%9a%94%ed%95%98%ec%8b%a0%20%eb%82%b4%ec%9a%a9%ec%9d%84%20%5b%ec%a0%91%ec%88%98%eb%82%b4%ec%9a%a9%5d%ec%97%90%20%ec%a0%81%ec%96%b4%ec%a3%bc%ec%84%b8%ec%9a%94%21%0a"
        + "%0a"
        + "%3d%3d%3d%3d%3d%3d%3d%20%ec%a0%91%ec%88%98%20%eb%82%b4%ec%9a%a9%20%3d%3d%3d%3d%3d%3d%3d%0a"
        + "%ed%94%8c%eb%a0%88%ec%9d%b4%ec%96%b4%20ID%20%3a%20p-42%0a"
        + "%eb%b0%9c%ec%83%9d%ed%95%9c%20%eb%82%a0%ec%a7%9c%20%3a%202026%eb%85%84%20__%ec%9b%94%20__%ec%9d%bc%20__%ec%8b%9c%0a"
        + "%eb%b0%9c%ec%83%9d%ed%95%9c%20%eb%ac%b8%ec%a0%9c%20%3a%20%0a"
        + "%0a"
        + "%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%3d%0a"
        + "%0a"
        + SUBJECT;

    /// <summary>
    /// Language 1 gets the Korean form; 0 and 2 both get the English one.
    /// </summary>
    [Theory]
    [InlineData(0, "a+b c", ENGLISH_LINK)]
    [InlineData(1, "p-42", KOREAN_LINK)]
    [InlineData(2, "a+b c", ENGLISH_LINK)]
    public void The_mail_link_carries_the_form_of_the_games_language_with_the_player_id_and_this_year(int language, string playerId, string expected)
    {
        // The host's clock is fixed because the year in the expected links is taken from it; month
        // and day stay placeholders for the player.
        using var host = GameTestHost.Create(new DateTime(2026, 7, 14, 10, 0, 0, DateTimeKind.Utc)).Boot();
        Preferences.SetString(LocalGameServices.PLAYER_ID_KEY, playerId);
        LocalizationManager.ChooseLanguage(language);
        Application.OpenedUrls.Clear();

        Press(host, OpenSettings(host).HelpAndSupportBtn!);

        Assert.Equal(expected, Assert.Single(Application.OpenedUrls));
        Assert.DoesNotContain("+", expected);
        Assert.True(Log.HasCaptured(expected, editorChannel: false));
    }

    /// <summary>
    /// Never calls onComplete, so a sign-in attempt leaves the game signed out.
    /// </summary>
    private sealed class SignedOut : IGameServices
    {
        public bool IsSignedIn => false;
        public string LocalPlayerId => "";
        public void SignIn(Action<bool>? onComplete = null) { }
    }

    [Fact]
    public void Without_a_sign_in_the_id_line_says_so_and_the_mail_still_goes_with_an_empty_id()
    {
        using var host = GameTestHost.Create().Boot();
        // The service is replaced after the boot but before the settings open, so the screen and
        // the link both see the missing sign-in.
        host.Runtime.SetService<IGameServices>(new SignedOut());
        Application.OpenedUrls.Clear();
        var settings = OpenSettings(host);
        Assert.Equal(Text("AuthFail"), settings.PlayerId!.Value);
        Press(host, settings.HelpAndSupportBtn!);
        // The line break follows the blank after the colon directly, which shows the empty id. The
        // match also relies on the booted game using the English form.
        Assert.Contains("Player%20ID%20%3a%20%0a", Assert.Single(Application.OpenedUrls));
    }
}
