/*
 * Drives the language popup of the settings by taps on a booted host and checks what a confirmed,
 * cancelled or repeated choice changes. A test opens the settings through SettingsTestKit, presses
 * a language button, answers the message popup that asks first, and then reads the static state
 * behind the screens: LocalizationManager, Preferences and SaveStore. Expected texts come from the
 * language tables on disk, so they do not depend on what the running manager has loaded. The
 * language is stored as a preference, apart from the save file that holds the other settings.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ScreenTestKit;
using static Game.Tests.SettingsTestKit;

namespace Game.Tests;

/// <summary>The language popup of the settings and its confirmation, and what a switch changes (and does not).</summary>
public class SettingsLanguageTests
{
    /// <summary>
    /// Reads the table file itself instead of asking LocalizationManager, whose answers change with
    /// the language under test.
    /// </summary>
    private static CSVObject Table(string language) => CSVReader.ReadLang(File.ReadAllText(LocalizationData.TablePath(language)));

    /// <summary>
    /// The selection mark is found by position: it has to stay the first child of its button, or
    /// these checks look at another object.
    /// </summary>
    private static GameObject Mark(Button? button) => button!.Transform.GetChild(0).GameObject;

    [Fact]
    public void Choosing_korean_switches_in_order_every_text_follows_and_no_save_key_is_written()
    {
        using var host = GameTestHost.Create().Boot();
        var settings = OpenSettings(host);
        Assert.Equal("English", settings.CurrentLangText!.Value);
        Press(host, settings.LanguageBtn!);
        Assert.True(settings.LanguagePopup!.ActiveSelf);
        Assert.True(Mark(settings.LangEnBtn).ActiveSelf);
        Assert.False(Mark(settings.LangKrBtn).ActiveSelf);

        Press(host, settings.LangKrBtn!);
        // Text reads the language in use at this moment, so the question must still be asked in
        // English; nothing has switched before the confirmation.
        Assert.Equal((Text("LangChange"), Text("ChangeKr")), Dialog());

        // What the language event's listeners find when the switch reaches them.
        (Type? Formatters, int Stored, string Label, bool LanguagePopupOpen)? seen = null;
        // The ??= keeps the state of the first event only, so a later one cannot hide a wrong
        // order. The fallback of -1 tells a preference not yet stored from English, which is 0.
        LocalizationManager.onLanguageChanged += () => seen ??= (Lang.currentLang?.GetType(), Preferences.GetInt(Lang.LANGUAGE_PREF_KEY, -1), settings.CurrentLangText.Value, settings.LanguagePopup.ActiveSelf);
        var writes = SaveStore.FileWriteCount;
        Confirm(host);

        // When listeners run, the formatters and the preference are already Korean, while the
        // label and the open popup are still as before. If the event never fired, seen would be
        // null and fail here.
        Assert.Equal((typeof(LangKR), 1, "English", true), seen);
        var korean = Table("Korean");
        Assert.Equal(korean.langDict["Korean"], settings.CurrentLangText.Value);
        Assert.False(settings.LanguagePopup.ActiveSelf);
        Assert.False(Hub.PopupPanel!.ActiveSelf);
        Assert.True(Hub.OptionPanelPopup!.ActiveSelf);
        Assert.True(Mark(settings.LangKrBtn).ActiveSelf);
        Assert.False(Mark(settings.LangEnBtn).ActiveSelf);
        // This text carries an argument, so a plain table lookup would leave {0} on screen; the
        // switch has to format it again with the player id.
        Assert.Equal(korean.langDict["Setting_PlayerId"].Replace("{0}", Services.GameServices!.LocalPlayerId), settings.PlayerId!.Value);

        // Every text on screen that shows a code now shows its Korean text.
        var shown = host.Runtime.Scenes.AllObjects().Select(o => o.GetComponent<LocalizedTextComponent>()).OfType<LocalizedTextComponent>()
            .Where(t => t.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so these two lines first prove that texts of both
        // the settings and the HUD were collected.
        Assert.Contains(shown, t => t.localizedCode == "Setting_Title");
        Assert.Contains(shown, t => t.localizedCode == "Hud_Shop");
        Assert.All(shown, t => Assert.Equal(korean.langDict[t.localizedCode], t.textComponent!.Value));

        // Only the preference: the settings close without a write, and the next start is in Korean.
        Assert.False(settings.ShouldSave);
        CloseSettings(host);
        host.Step();
        Assert.Equal(writes, SaveStore.FileWriteCount);
        Assert.DoesNotContain(SaveStore.Keys, k => k.Contains("Language", StringComparison.Ordinal));
        using var again = host.Restart();
        settings = OpenSettings(again);
        Assert.Equal("한국어", settings.CurrentLangText!.Value);
        var title = again.Runtime.Scenes.AllObjects().Select(o => o.GetComponent<LocalizedTextComponent>())
            .Single(t => t is { localizedCode: "Setting_Title" } && t.GameObject.ActiveInHierarchy)!;
        Assert.Equal(korean.langDict["Setting_Title"], title.textComponent!.Value);
    }

    [Fact]
    public void A_language_change_keeps_a_pending_save_of_the_other_settings()
    {
        using var host = GameTestHost.Create().Boot();
        var settings = OpenSettings(host);
        // The slider starts at 1, which is not the top of its track, so this tap is a real change
        // that leaves a save pending.
        TapSlider(host, settings.MusicSlider!, 1f);
        Press(host, settings.LanguageBtn!);
        Press(host, settings.LangJpBtn!);
        Confirm(host);
        Assert.True(settings.ShouldSave);
        CloseSettings(host);
        host.Step();
        Assert.Equal(1f, SavedFile.Read(host.SavePath)["BgmVolume"].GetSingle());
    }

    [Fact]
    public void Opening_the_language_popup_again_and_again_still_asks_once_per_press()
    {
        using var host = GameTestHost.Create().Boot();
        var settings = OpenSettings(host);
        var languagePopup = settings.LanguagePopup!.GetComponent<PopupCommonBase>()!;
        for (var i = 0; i < 4; i++)
        {
            Press(host, settings.LanguageBtn!);
            Tap(host, languagePopup.CloseBtn!);
        }
        Press(host, settings.LanguageBtn!);
        // A popup that added its listeners at each opening would hold five per button by now, and
        // one press would ask five times.
        Assert.All(new[] { settings.LangEnBtn!, settings.LangKrBtn!, settings.LangJpBtn!, settings.LangCtBtn! }, b => Assert.Equal(1, b.OnClick.ListenerCount));

        var asked = 0;
        Hub.PopupPanel!.GetComponent<PopupCommonBase>()!.AddOnCloseAction(() => asked++);
        Press(host, settings.LangJpBtn!);
        Assert.Equal((Text("LangChange"), Text("ChangeJp")), Dialog());
        // One ask: cancelling it leaves no second confirmation behind, and changes nothing.
        Cancel(host);
        Assert.Null(Dialog());
        Assert.Equal("English", LocalizationManager.Instance.currentLanguage);
        Assert.True(settings.LanguagePopup.ActiveSelf);
        Assert.True(Mark(settings.LangEnBtn).ActiveSelf);
    }

    [Theory]
    [InlineData(2, "Japanese", "Japanese")]
    [InlineData(3, "ChineseTraditional", "ChineseT")]
    [InlineData(0, "English", null)]
    public void Each_choice_switches_to_its_table_and_names_itself(int button, string language, string? labelCode)
    {
        using var host = GameTestHost.Create().Boot();
        // Starting from Korean makes the English row a real switch too, since a fresh game is
        // already in English.
        LocalizationManager.ChooseLanguage(1);
        var settings = OpenSettings(host);
        // The order matters: the position in this array is also the number expected in the
        // preference, from 0 for English to 3 for traditional Chinese.
        var buttons = new[] { settings.LangEnBtn!, settings.LangKrBtn!, settings.LangJpBtn!, settings.LangCtBtn! };
        Press(host, settings.LanguageBtn!);
        Press(host, buttons[button]);
        Confirm(host);
        Assert.Equal(language, LocalizationManager.Instance.currentLanguage);
        Assert.Equal(button, Preferences.GetInt(Lang.LANGUAGE_PREF_KEY, -1));
        Assert.Equal(labelCode == null ? "English" : Table(language).langDict[labelCode], settings.CurrentLangText!.Value);
        for (var i = 0; i < buttons.Length; i++) Assert.Equal(i == button, Mark(buttons[i]).ActiveSelf);
    }
}
