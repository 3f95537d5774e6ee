namespace Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, bool EditorChannel);

/// <summary>
/// The two log channels: the engine log, written in every build, and the editor-only channel, written only
/// while <see cref="EditorChannelEnabled"/> is on (off by default). Tests capture both through <see cref="Captured"/>.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogEntry> CaptureBuffer = new();

    /// <summary>When on, editor-only messages are written too (a debug switch; off in shipped builds).</summary>
    public static bool EditorChannelEnabled { get; set; }

    /// <summary>Where written lines go; the console by default. Hosts may redirect it to a file.</summary>
    public static Action<LogEntry>? Sink { get; set; } = DefaultSink;

    /// <summary>When on, every entry is also kept in memory, including editor-only ones that were not written.</summary>
    public static bool CaptureEnabled { get; set; }

    /// <summary>Whether an editor-only message would go anywhere (written or captured); callers may skip building one.</summary>
    public static bool EditorChannelHeard => EditorChannelEnabled || CaptureEnabled;

    public static void Info(string message) => Write(LogLevel.Info, message, false);
    public static void Warning(string message) => Write(LogLevel.Warning, message, false);
    public static void Error(string message) => Write(LogLevel.Error, message, false);

    /// <summary>A message of the editor-only channel.</summary>
    public static void Editor(LogLevel level, string message) => Write(level, message, true);

    private static void Write(LogLevel level, string message, bool editor)
    {
        var entry = new LogEntry(level, message, editor);
        if (CaptureEnabled)
            lock (Gate) CaptureBuffer.Add(entry);
        if (!editor || EditorChannelEnabled) Sink?.Invoke(entry);
    }

    public static IReadOnlyList<LogEntry> Captured
    {
        get { lock (Gate) return CaptureBuffer.ToArray(); }
    }

    public static void ClearCaptured()
    {
        lock (Gate) CaptureBuffer.Clear();
    }

    /// <summary>True when a captured entry (of either channel) contains <paramref name="text"/>.</summary>
    public static bool HasCaptured(string text, bool? editorChannel = null)
    {
        lock (Gate)
            return CaptureBuffer.Any(e => e.Message.Contains(text, StringComparison.Ordinal) && (editorChannel == null || e.EditorChannel == editorChannel));
    }

    private static void DefaultSink(LogEntry e)
    {
        var prefix = e.Level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        Console.Error.WriteLine(prefix + e.Message);
    }
}
