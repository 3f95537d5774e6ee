/*
 * Starts the game as on a first launch and answers the terms popup through its buttons. ShownTerms
 * brings the popup up; each test then presses one button and checks the popup, the stored
 * confirmation, a quit request or the opened page. Confirming is the way into the game, and the
 * stored answer must survive a restart.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ScreenTestKit;

namespace Game.Tests;

/// <summary>The terms popup of the first launch: it holds the game back until confirmed, and only its buttons answer it.</summary>
public class TermsOfServiceTests
{
    /// <summary>
    /// Loads the loading scene and lets it settle before looking for the popup. The check of
    /// ActiveInHierarchy makes sure that it is really shown, not just present.
    /// </summary>
    private static TermsOfServicePopupBase ShownTerms(GameTestHost host)
    {
        host.LoadScene(SceneNames.LOADING_SCENE);
        host.StepSeconds(SETTLE_SECONDS);
        var popup = host.FindAny("TermsOfServicePopup")!.GetComponent<TermsOfServicePopupBase>()!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        return popup;
    }

    [Fact]
    public void At_the_first_launch_the_game_waits_for_the_terms_and_a_confirmation_is_asked_only_once()
    {
        // Not a using variable, because Restart assigns a new host to it and C# forbids assigning
        // to one; the finally block disposes whichever host is current.
        var host = GameTestHost.FirstLaunch();
        try
        {
            var terms = ShownTerms(host);
            // Five seconds of waiting and the back key must both leave the popup in charge.
            host.StepSeconds(5f);
            Assert.False(host.IsInGame());
            host.PressBack();
            host.Step();
            Assert.True(terms.GameObject.ActiveSelf);

            Tap(host, terms.ConfirmButton!);
            Assert.False(terms.GameObject.ActiveSelf);
            Assert.True(host.StepUntil(host.IsInGame, 10f));
            Assert.True(TermsOfServicePopupBase.IsConfirmed);
            // Reads the preferences file itself, since a value held just in memory would be lost
            // at the next start.
            Assert.Contains(TermsOfServicePopupBase.CONFIRMED_PREF_KEY, File.ReadAllText(Preferences.FilePath));
            Assert.False(host.Runtime.QuitRequested);

            // The next start on this device goes straight to the game.
            host = host.Restart();
            Assert.Null(host.FindAny("TermsOfServicePopup"));
        }
        finally
        {
            host.Dispose();
        }
    }

    [Fact]
    public void The_close_button_quits_without_confirming()
    {
        using var host = GameTestHost.FirstLaunch();
        var terms = ShownTerms(host);
        Tap(host, terms.CloseBtn!);
        Assert.True(host.Runtime.QuitRequested);
        Assert.False(TermsOfServicePopupBase.IsConfirmed);
        Assert.False(host.IsInGame());
    }

    [Theory]
    [InlineData("Korean", "https://cozyinn.example/privacy_en")]
    [InlineData("English", "https://cozyinn.example/privacy")]
    [InlineData("Japanese", "https://cozyinn.example/privacy")]
    public void The_privacy_button_opens_the_page_of_the_devices_language(string systemLanguage, string page)
    {
        var before = Application.SystemLanguage;
        // The language is static and outlives the host, so it is set before the launch and put
        // back in the finally block for the tests that follow.
        Application.SystemLanguage = systemLanguage;
        try
        {
            using var host = GameTestHost.FirstLaunch();
            var terms = ShownTerms(host);
            Application.OpenedUrls.Clear();
            Tap(host, terms.TermsOfServiceButton!);
            Assert.Equal(page, Assert.Single(Application.OpenedUrls));
            // Reading the page is no answer, so the popup stays open.
            Assert.True(terms.GameObject.ActiveSelf);
        }
        finally
        {
            Application.SystemLanguage = before;
        }
    }
}
