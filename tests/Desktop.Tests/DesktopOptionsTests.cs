/*
 * Checks how command-line arguments become a DesktopOptions: which are accepted, which are
 * refused, and which data directory results. Each case calls TryParse on a literal argument array
 * and reads either the parsed options or the error text. The data directory depends on other
 * options, so it is tested with none given, with a scene, and with a scene and an explicit folder.
 */
using Xunit;

namespace Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--data-dir", "d", "--frames", "30", "--screenshot", "s.png", "--branch", "2", "--language", "0" }, out var o, out _));
        // Paths come out absolute, so a relative "d" is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("d"), o.DataDirectory);
        Assert.Equal(Path.GetFullPath("s.png"), o.ScreenshotPath);
        Assert.Equal((30, 2, 0), (o.Frames, o.Branch, o.Language));
    }

    /// <summary>
    /// Covers values out of range, not a number, blank or missing, and an unknown option. In the
    /// last row "--dev" follows "--scene" and must not be taken as the scene's name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--branch", "-1")]
    [InlineData("--language")]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", " ")]
    [InlineData("--scene")]
    [InlineData("--scene", "--dev")]
    public void Bad_arguments_are_refused_with_a_message_naming_them(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.Contains(args[0], error);
    }

    [Fact]
    public void The_developer_option_takes_no_value_and_goes_anywhere()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--branch", "3", "--dev" }, out var o, out _));
        Assert.True(o.Developer);
        Assert.Equal(3, o.Branch);
        // With the flag first, a parser that gave it a value would swallow "--branch", and the 3
        // would be left over.
        Assert.True(DesktopOptions.TryParse(new[] { "--dev", "--branch", "3" }, out o, out _));
        Assert.True(o.Developer);
        Assert.False(DesktopOptions.TryParse(Array.Empty<string>(), out o, out _) && (o.Developer || o.SkipTutorial));
        Assert.True(DesktopOptions.TryParse(new[] { "--skip-tutorial", "--frames", "3" }, out o, out _));
        Assert.True(o.SkipTutorial && !o.Developer && o.Frames == 3);
    }

    [Fact]
    public void Without_a_data_dir_the_user_data_folder_is_used()
    {
        Assert.True(DesktopOptions.TryParse(Array.Empty<string>(), out var o, out _));
        Assert.Equal(DesktopOptions.DefaultDataDirectory(), o.DataDirectory);
        Assert.EndsWith(OperatingSystem.IsLinux() ? "cozy-inn" : "CozyInn", o.DataDirectory);
    }

    [Fact]
    public void A_scene_run_keeps_its_data_apart_from_the_players_unless_a_data_dir_is_given()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "PromoBeachScene" }, out var o, out _));
        Assert.Equal("PromoBeachScene", o.Scene);
        Assert.Equal(Path.Combine(DesktopOptions.DefaultDataDirectory(), DesktopOptions.SCENE_DATA_FOLDER), o.DataDirectory);
        // An explicit folder wins over the scene's subfolder and is used as given, with nothing
        // appended.
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "DevToolsScene", "--data-dir", "d" }, out o, out _));
        Assert.Equal(Path.GetFullPath("d"), o.DataDirectory);
        Assert.True(DesktopOptions.TryParse(Array.Empty<string>(), out o, out _));
        Assert.Null(o.Scene);
    }
}
