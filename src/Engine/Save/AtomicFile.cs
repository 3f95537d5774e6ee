namespace Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, never a mix:
/// the bytes go to a temporary file that is flushed to disk and then renamed over the target.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Writes the bytes; when <paramref name="backupPath"/> is given the previous file is copied there first. Throws on I/O errors.</summary>
    public static void Write(string path, byte[] bytes, string? backupPath = null)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            if (backupPath != null && File.Exists(path)) File.Copy(path, backupPath, true);
            File.Move(temp, path, true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static bool IsIoError(Exception e) => e is IOException or UnauthorizedAccessException;

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsIoError(e)) { }
    }
}
