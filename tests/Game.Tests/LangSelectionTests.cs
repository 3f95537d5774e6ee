/*
 * Tests how Lang picks its text set: from the saved index if there is one, else from the device
 * language, or by an explicit change. Each case sets the device language before its host exists,
 * and Dispose, which xUnit calls after each case, resets that shared setting.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public sealed class LangSelectionTests : IDisposable
{
    public void Dispose() => Application.SystemLanguage = "English";

    private static HeadlessHost NewHost(string systemLanguage)
    {
        Application.SystemLanguage = systemLanguage;
        return new HeadlessHost();
    }

    /// <summary>
    /// A saved value of -1 is the default passed to GetInt, meaning nothing was stored: French and
    /// Vietnamese fall back to English without saving it.
    /// </summary>
    [Theory]
    [InlineData("Korean", typeof(LangKR), 1)]
    [InlineData("English", typeof(LangEN), 0)]
    [InlineData("Chinese", typeof(LangCS), 4)]
    [InlineData("German", typeof(LangGE), 5)]
    [InlineData("French", typeof(LangEN), -1)]
    [InlineData("Vietnamese", typeof(LangEN), -1)]
    public void The_first_use_picks_the_device_language_and_saves_only_a_listed_one(string device, Type set, int saved)
    {
        using var host = NewHost(device);
        Assert.IsType(set, Lang.Get());
        Assert.Equal(saved, Preferences.GetInt("Language", -1));
        Assert.Same(Lang.Get(), Lang.currentLang);
    }

    /// <summary>
    /// Indexes 8 and -2 match no set, so English is used while the stored number stays untouched.
    /// </summary>
    [Theory]
    [InlineData(7, typeof(LangVN))]
    [InlineData(3, typeof(LangCT))]
    [InlineData(8, typeof(LangEN))]
    [InlineData(-2, typeof(LangEN))]
    public void A_saved_index_picks_its_set_whatever_the_device(int index, Type set)
    {
        using var host = NewHost("Korean");
        Preferences.SetInt("Language", index);
        Assert.IsType(set, Lang.Get());
        Assert.Equal(index, Preferences.GetInt("Language", -1));
    }

    /// <summary>
    /// German's code is GM; the unknown GE selects English and saves 0.
    /// </summary>
    [Theory]
    [InlineData("GM", typeof(LangGE), 5)]
    [InlineData("VN", typeof(LangVN), 7)]
    [InlineData("CT", typeof(LangCT), 3)]
    [InlineData("GE", typeof(LangEN), 0)]
    public void changeLang_replaces_the_set_and_saves_its_index(string code, Type set, int saved)
    {
        using var host = NewHost("Japanese");
        Lang.Get().changeLang(code);
        Assert.IsType(set, Lang.Get());
        Assert.Equal(saved, Preferences.GetInt("Language", -1));
    }
}
