/*
 * Checks language choice, switching and text lookup by running a LocalizationManager inside a
 * headless host. A test usually builds the host first, then stores a preference if it needs one,
 * and only then adds the manager, because the manager's starting language depends on both the
 * device language and the stored index. Results are read either straight from the manager or from
 * Text components paired with a LocalizedTextComponent. The device language and the content root
 * are static state, so the helpers that change them have matching clean-up that must run before
 * the next test.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so a device
    /// language set by one case does not leak into the next.
    /// </summary>
    public void Dispose() => Application.SystemLanguage = "English";

    /// <summary>A host whose device speaks <paramref name="systemLanguage"/>, optionally on a given data folder.</summary>
    private static HeadlessHost NewHost(string systemLanguage = "English", string? dataDirectory = null)
    {
        // Set before the host is constructed, so start-up code and any manager added later see the
        // requested device language.
        Application.SystemLanguage = systemLanguage;
        return new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory });
    }

    private static LocalizationManager NewManager()
    {
        var go = new GameObject("LocalizationManager");
        return go.AddComponent<LocalizationManager>();
    }

    /// <summary>
    /// The code and case are assigned after AddComponent, so the label has no code at the moment it
    /// is attached; callers step the host once before reading its text.
    /// </summary>
    private static Text NewLocalizedText(string code, bool upperCase = false)
    {
        var go = GameObject.CreateUI("Label " + code);
        var text = go.AddComponent<Text>();
        var localized = go.AddComponent<LocalizedTextComponent>();
        localized.localizedCode = code;
        localized.UpperCase = upperCase;
        return text;
    }

    /// <summary>Points the content folder at a fixture with one English table for the length of a test.</summary>
    private sealed class FixtureTable : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this captures the root that was
        /// in force before the fixture replaces it.
        /// </summary>
        private readonly string _previousRoot = ContentPaths.Root;
        private readonly string _root = Path.Combine(Path.GetTempPath(), "cozy-inn-lang-" + Guid.NewGuid().ToString("N"));

        public FixtureTable(string csv)
        {
            var folder = Path.Combine(_root, "Localization", "English");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "translation.csv"), csv);
            // Redirected last, once the table is on disk; if writing fails, the static root is
            // left untouched.
            ContentPaths.Root = _root;
        }

        public void Dispose()
        {
            // The root is restored before the delete, so it no longer names the folder being
            // removed, even if the delete throws.
            ContentPaths.Root = _previousRoot;
            Directory.Delete(_root, true);
        }
    }

    [Fact]
    public void Lookups_resolve_codes_and_show_hash_code_for_missing_or_empty_texts()
    {
        // In this literal \n ends a row, while \\n puts a backslash and an n in the file, which
        // the lookup of ML must turn into a real line break. The quotes keep the comma inside the
        // text of Hello. Declared before the host, the fixture is disposed after it.
        using var fixture = new FixtureTable(
            "Code,Text\nHello,\"Hi, there\"\nML,Line1\\nLine2\nEmpty,\nFacilityName_Cafe,Cafe\nDesc_3,Three\nDesc_3_4,Three-four\n");
        using var host = NewHost();
        var manager = NewManager();

        Assert.Equal("Hi, there", manager.GetStringFromCode("Hello"));
        Assert.Equal("Line1\nLine2", manager.GetStringFromCode("ML"));
        Assert.Equal("Cafe", manager.GetStringFromCodePrefix("FacilityName", "Cafe"));
        Assert.Equal("Three", manager.GetStringFromCodePrefix("Desc", 3));
        Assert.Equal("Three-four", manager.GetStringFromCodePrefix("Desc", 3, 4));

        // The passed default is not used for a missing code: the result is # plus the code. A code
        // that exists with an empty text gives the same form but logs a different message.
        Assert.Equal("#Foo", manager.GetStringFromCode("Foo", "ignored default"));
        Assert.True(Log.HasCaptured("코드가 없습니다. Code: Foo", editorChannel: false));
        Assert.Equal("#Empty", manager.GetStringFromCode("Empty"));
        Assert.True(Log.HasCaptured("There is localization error. CODE :Empty", editorChannel: false));
    }

    [Fact]
    public void A_switch_raises_the_event_once_and_every_localised_text_reads_again()
    {
        using var host = NewHost();
        var manager = NewManager();
        var ok = NewLocalizedText("Ok");
        var cancel = NewLocalizedText("Cancel", upperCase: true);
        var leaving = NewLocalizedText("Free");
        host.Step();
        Assert.Equal(("OK", "CANCEL", "Free"), (ok.Value, cancel.Value, leaving.Value));

        var raised = 0;
        LocalizationManager.onLanguageChanged += () => raised++;
        manager.SwitchCurrentLocalizationData(1);
        Assert.Equal(1, raised);
        Assert.Equal(("Korean", 1), (manager.currentLanguage, manager.languageIndex));
        Assert.Equal(("확인", "취소", "무료"), (ok.Value, cancel.Value, leaving.Value));

        // Choosing the language already in use still raises the event, so the count goes from 1 to
        // 2.
        manager.SwitchCurrentLocalizationData(1);
        Assert.Equal(2, raised);

        // The step after Destroy lets the removal take effect before the next switch. The label
        // then keeps its Korean text, which shows it no longer follows the language.
        EngineObject.Destroy(leaving.GameObject);
        host.Step();
        manager.SwitchCurrentLocalizationData(2);
        Assert.Equal(3, raised);
        Assert.Equal(("OK", "キャンセル"), (ok.Value, cancel.Value));
        Assert.Equal("무료", leaving.Value);
    }

    [Fact]
    public void A_text_shown_before_any_manager_exists_still_follows_a_switch()
    {
        using var host = NewHost();
        var ok = NewLocalizedText("Ok");
        host.Step();
        Assert.Equal("OK", ok.Value);
        // The label already has its text by now, so it must pick up a switch made through an
        // instance it did not start with.
        LocalizationManager.Instance.SwitchCurrentLocalizationData(3);
        Assert.Equal("確定", ok.Value);
    }

    [Fact]
    public void A_switch_to_a_position_without_a_language_changes_nothing()
    {
        using var host = NewHost();
        var manager = NewManager();
        var raised = 0;
        LocalizationManager.onLanguageChanged += () => raised++;
        // Positions 0 to 3 are English, Korean, Japanese and ChineseTraditional, so 4 is the first
        // one past the end.
        manager.SwitchCurrentLocalizationData(4);
        Assert.Equal((0, "English"), (raised, manager.currentLanguage));
        Assert.True(Log.HasCaptured("There is no language at index 4"));
    }

    /// <summary>
    /// A stored value of -1 means no preference is written. Stored 9 and -2 give English at index 0
    /// even on a Korean device, so an invalid preference does not fall back to the device language.
    /// Japanese also writes OK, so only the name and index tell that row from English.
    /// </summary>
    [Theory]
    [InlineData(-1, "English", "English", 0, "OK")]
    [InlineData(-1, "Japanese", "Japanese", 2, "OK")]
    [InlineData(-1, "ChineseTraditional", "ChineseTraditional", 3, "確定")]
    [InlineData(-1, "Chinese", "English", 0, "OK")]
    [InlineData(-1, "French", "English", 0, "OK")]
    [InlineData(1, "English", "Korean", 1, "확인")]
    [InlineData(3, "Korean", "ChineseTraditional", 3, "確定")]
    [InlineData(9, "Korean", "English", 0, "OK")]
    [InlineData(-2, "Korean", "English", 0, "OK")]
    public void The_stored_language_wins_over_the_device_language(int stored, string device, string language, int index, string okText)
    {
        using var host = NewHost(device);
        if (stored != -1) Preferences.SetInt("Language", stored);
        var manager = NewManager();
        Assert.Equal((language, index), (manager.currentLanguage, manager.languageIndex));
        Assert.Equal(okText, manager.GetStringFromCode("Ok"));
    }

    [Theory]
    [InlineData("ChineseSimplified", 4)]
    [InlineData("German", 5)]
    [InlineData("Spanish", 6)]
    public void A_language_without_a_table_shows_English_on_every_run(string device, int savedIndex)
    {
        // Both hosts share this folder, which is how the preference saved in the first run reaches
        // the second.
        var data = Path.Combine(Path.GetTempPath(), "cozy-inn-lang-runs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = NewHost(device, data))
            {
                var manager = NewManager();
                Assert.Equal("OK", manager.GetStringFromCode("Ok"));
                // The formatters save the device's language at their first use, so the next run starts from it.
                Lang.Get();
                Assert.Equal(savedIndex, Preferences.GetInt("Language", -1));
                first.Quit();
            }
            using (NewHost(device, data))
            {
                var manager = NewManager();
                // The index is -1 because the saved language has no table, yet the saved
                // preference is kept and lookups give English texts.
                Assert.Equal((-1, savedIndex), (manager.languageIndex, Preferences.GetInt("Language", -1)));
                Assert.Equal(("OK", "Not enough gold!"), (manager.GetStringFromCode("Ok"), manager.GetStringFromCode("LackGold")));
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void ChooseLanguage_saves_the_choice_and_switches_a_running_manager()
    {
        using var host = NewHost();
        LocalizationManager.ChooseLanguage(2);
        Assert.Equal(2, Preferences.GetInt("Language", -1));
        Assert.IsType<LangJP>(Lang.Get());
        var manager = NewManager();
        Assert.Equal("Japanese", manager.currentLanguage);

        var raised = 0;
        LocalizationManager.onLanguageChanged += () => raised++;
        // Unlike position 4 passed to the direct switch, this choice raises the event and changes
        // the language name, with index -1 and English texts.
        LocalizationManager.ChooseLanguage(7);
        Assert.Equal((1, "Vietnamese", -1), (raised, manager.currentLanguage, manager.languageIndex));
        Assert.Equal("OK", manager.GetStringFromCode("Ok"));
    }

    [Fact]
    public void The_rate_dialog_reads_its_five_texts_from_the_tables()
    {
        using var host = NewHost();
        Services.InstallLocalDefaults(host.DataDirectory);
        NewManager().SwitchCurrentLocalizationData(1);
        MyLocalisationServiceProvider.Install();
        var provider = Services.Rate!.TextProvider!;

        // The default x must not come back for a known key; an unknown key, as in the last
        // assertion, returns its default.
        Assert.Equal("Cozy Inn Tycoon이 즐거우신가요?", provider(IRateService.TITLE_KEY, "x"));
        Assert.Equal("확인", provider(IRateService.OK_KEY, "x"));
        Assert.Equal("취소", provider(IRateService.CANCEL_KEY, "x"));
        Assert.Equal("나중에", provider(IRateService.REMIND_LATER_KEY, "x"));
        Assert.DoesNotContain("#", provider(IRateService.DESCRIPTION_KEY, "x"));
        Assert.Equal("the default", provider("rma_state", "the default"));
    }

    /// <summary>
    /// 1994 splits into M, CM, XC and IV. Nothing larger than M is used, so 4000 repeats it four
    /// times, and zero or negative numbers give an empty string.
    /// </summary>
    [Theory]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(4000, "MMMM")]
    [InlineData(49, "XLIX")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void ConvertToRoman_writes_roman_numerals(int number, string roman)
    {
        using var host = NewHost();
        Assert.Equal(roman, NewManager().ConvertToRoman(number));
    }
}
