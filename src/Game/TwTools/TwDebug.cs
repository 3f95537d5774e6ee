using Engine;

namespace Game;

/// <summary>
/// The game's debug log. A call with <c>onlyEditor</c> set goes to the editor-only channel, so shipped builds stay
/// silent; without it the message is written to the engine log in every build.
/// </summary>
public static class TwDebug
{
    private const string LOG_FORMAT = "<color=#87CEEB>[Tk]</color>{0}";
    private const string WARNING_FORMAT = "<color=#FFD700>[Tk]</color>{0}";
    private const string ERROR_FORMAT = "<color=#C41E3A>[Tk]</color>{0}";

    public static void Log(string log, bool onlyEditor = true) => Write(LogLevel.Info, LOG_FORMAT, log, onlyEditor);

    public static void LogWarning(string log, bool onlyEditor = true) => Write(LogLevel.Warning, WARNING_FORMAT, log, onlyEditor);

    public static void LogError(string log, bool onlyEditor = true) => Write(LogLevel.Error, ERROR_FORMAT, log, onlyEditor);

    private static void Write(LogLevel level, string format, string log, bool onlyEditor)
    {
        if (onlyEditor && !Engine.Log.EditorChannelHeard) return;
        var message = string.Format(format, log);
        if (onlyEditor)
        {
            Engine.Log.Editor(level, message);
            return;
        }
        switch (level)
        {
            case LogLevel.Warning: Engine.Log.Warning(message); break;
            case LogLevel.Error: Engine.Log.Error(message); break;
            default: Engine.Log.Info(message); break;
        }
    }
}
