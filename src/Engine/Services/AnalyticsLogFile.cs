/*
 * Turns each event into one JSON line and appends it to the log file. Append builds the whole line
 * first, then creates the folder and writes; I/O errors are caught there and become a warning. The
 * file is opened and closed for each line, so the analytics and attribution services can append to
 * the same path in turn.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>The local analytics log: one JSON object per line (time, service, name and fields), appended.</summary>
internal sealed class AnalyticsLogFile
{
    /// <summary>
    /// True after a failed write, so a run of failures warns once; the next success re-arms the
    /// warning.
    /// </summary>
    private bool _failed;

    public AnalyticsLogFile(string path) => FilePath = path;

    public string FilePath { get; }

    public void Append(string service, string name, IReadOnlyDictionary<string, object>? fields)
    {
        var line = Format(service, name, fields);
        try
        {
            var directory = Path.GetDirectoryName(FilePath);
            // A bare file name has an empty directory part, which CreateDirectory would reject.
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            File.AppendAllText(FilePath, line + "\n", Encoding.UTF8);
            _failed = false;
        }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            if (!_failed) Log.Warning($"Could not write the analytics log {FilePath}: {e.Message}");
            _failed = true;
        }
    }

    private static string Format(string service, string name, IReadOnlyDictionary<string, object>? fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            // Falls back to the system clock when no engine is running.
            var now = Runtime.HasCurrent ? Clock.UtcNow : DateTime.UtcNow;
            writer.WriteString("time", now.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writer.WriteString("name", name);
            if (fields is { Count: > 0 })
            {
                writer.WritePropertyName("parameters");
                JsonSerializer.Serialize(writer, fields, SaveJson.Options);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
