using System.Globalization;

namespace Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed record DesktopOptions
{
    public const string USAGE = "usage: CozyInn [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--branch N] [--language N] [--dev] [--skip-tutorial] [--scene NAME]";

    /// <summary>The folder, inside the data directory, of the runs started on a promotional or developer scene.</summary>
    public const string SCENE_DATA_FOLDER = "scene-runs";

    /// <summary>Where saves and preferences live.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>Quit (saving, as a closed window does) after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG of the last frame, written before the program exits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A branch index for the game to start on; the game decides what it means.</summary>
    public int? Branch { get; init; }

    /// <summary>A language index for the game to use; the game decides what it means.</summary>
    public int? Language { get; init; }

    /// <summary>The developer option: developer keys, and a <see cref="Branch"/> of any branch for this run only.</summary>
    public bool Developer { get; init; }

    /// <summary>
    /// A new game starts past the tutorials, as a finished one, instead of in chapter one's tutorial; a developer's
    /// run (<see cref="Developer"/>) always does. A save that holds a game keeps its own flags either way.
    /// </summary>
    public bool SkipTutorial { get; init; }

    /// <summary>
    /// A promotional or developer scene to run in place of the game; the game decides which names exist. Without a
    /// <c>--data-dir</c> such a run keeps its data apart from the player's.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>Parses the arguments; false with a message naming the bad one.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        var dataDirectoryGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "--dev")
            {
                options = options with { Developer = true };
                continue;
            }
            if (arg == "--skip-tutorial")
            {
                options = options with { SkipTutorial = true };
                continue;
            }
            if (arg is not ("--data-dir" or "--frames" or "--screenshot" or "--branch" or "--language" or "--scene"))
            {
                error = $"unknown option '{arg}'";
                return false;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{arg} needs a value";
                return false;
            }
            var value = args[++i];
            if (arg is "--data-dir" or "--screenshot" && !IsPath(value))
            {
                error = $"{arg} needs a path, not '{value}'";
                return false;
            }
            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDirectory = Path.GetFullPath(value) };
                    dataDirectoryGiven = true;
                    break;
                case "--scene":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"--scene needs a scene name, not '{value}'";
                        return false;
                    }
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                default:
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0 || (arg == "--frames" && n == 0))
                    {
                        error = $"{arg} needs a {(arg == "--frames" ? "positive" : "non-negative")} whole number, not '{value}'";
                        return false;
                    }
                    options = arg switch
                    {
                        "--frames" => options with { Frames = n },
                        "--branch" => options with { Branch = n },
                        _ => options with { Language = n },
                    };
                    break;
            }
        }
        if (options.Scene != null && !dataDirectoryGiven) options = options with { DataDirectory = Path.Combine(options.DataDirectory, SCENE_DATA_FOLDER) };
        return true;
    }

    private static bool IsPath(string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return false;
        try
        {
            Path.GetFullPath(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>The user's data directory: XDG on Linux, Application Support on macOS, the roaming app data on Windows.</summary>
    public static string DefaultDataDirectory()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "CozyInn");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "CozyInn");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "cozy-inn");
    }
}
