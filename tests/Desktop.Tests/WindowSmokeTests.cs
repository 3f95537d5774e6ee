using System.Diagnostics;
using Xunit;

namespace Desktop.Tests;

public class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    [SkippableFact]
    public void The_built_program_boots_past_the_loading_screen_draws_the_game_and_quits_cleanly()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "No display (DISPLAY and WAYLAND_DISPLAY are unset): run the tests under xvfb-run to open the window.");
        var program = Path.Combine(AppContext.BaseDirectory, "CozyInn.dll");
        Assert.True(File.Exists(program), $"The desktop program is not built beside the tests ({program})");
        var folder = Directory.CreateTempSubdirectory("cozy-inn-window-");
        try
        {
            var screenshot = Path.Combine(folder.FullName, "shot.png");
            var data = Path.Combine(folder.FullName, "data");
            // A machine where the player accepted the terms at an earlier launch, so the game opens at once.
            using (new Engine.HeadlessHost(new Engine.HeadlessOptions { DataDirectory = data })) Game.TermsOfServicePopupBase.MarkConfirmed();
            var (exitCode, output) = Run(program, "--frames", "300", "--screenshot", screenshot, "--data-dir", data);

            Assert.True(exitCode == 0, $"The program exited with {exitCode}:\n{output}");
            Assert.True(File.Exists(screenshot), $"No screenshot was written:\n{output}");
            var image = PngImage.Read(screenshot);
            Assert.True(image.Width > 0 && image.Height > 0);
            Assert.True(image.LargestColorShare() < 0.95, $"The screenshot is nearly one colour ({image.LargestColorShare():P1})");
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void Without_a_display_or_with_an_empty_data_dir_the_program_says_so_and_exits()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "CozyInn.dll");
        var folder = Directory.CreateTempSubdirectory("cozy-inn-start-");
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var (noDisplay, noDisplayOutput) = Run(program, withoutDisplay: true, "--data-dir", folder.FullName, "--frames", "1");
                Assert.Equal(1, noDisplay);
                Assert.Contains("no display", noDisplayOutput);
            }

            var (emptyDir, emptyDirOutput) = Run(program, withoutDisplay: false, "--data-dir", "");
            Assert.Equal(2, emptyDir);
            Assert.Contains("usage:", emptyDirOutput);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [SkippableFact]
    public void A_scene_run_draws_its_promotional_scene_and_an_unknown_scene_is_refused_with_the_list()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "No display (DISPLAY and WAYLAND_DISPLAY are unset): run the tests under xvfb-run to open the window.");
        var program = Path.Combine(AppContext.BaseDirectory, "CozyInn.dll");
        var folder = Directory.CreateTempSubdirectory("cozy-inn-scene-");
        try
        {
            var screenshot = Path.Combine(folder.FullName, "scene.png");
            var (exitCode, output) = Run(program, "--scene", Game.PromoScenes.RUN_IN, "--frames", "60", "--screenshot", screenshot, "--data-dir", folder.FullName);
            Assert.True(exitCode == 0, $"The program exited with {exitCode}:\n{output}");
            Assert.True(PngImage.Read(screenshot).LargestColorShare() < 0.95, "The scene drew nothing but its background.");

            var (unknown, unknownOutput) = Run(program, "--scene", "NoSuchScene", "--data-dir", folder.FullName);
            Assert.Equal(2, unknown);
            Assert.Contains(Game.PromoScenes.DEV_TOOLS, unknownOutput);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static (int ExitCode, string Output) Run(string program, params string[] args) => Run(program, false, args);

    private static (int ExitCode, string Output) Run(string program, bool withoutDisplay, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the program");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(true);
            Assert.Fail($"The program did not quit within {Timeout.TotalMinutes} minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The dotnet host running these tests (the SDK names it), else the one on the path.</summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
