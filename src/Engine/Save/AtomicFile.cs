using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, never a mix: the bytes
/// go to a temporary file that is flushed to disk and then renamed over the target, and the folder is flushed so the
/// rename itself survives a power cut. A backup of the previous file is made the same way, so it is never cut either.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Writes the bytes; when <paramref name="backupPath"/> is given the previous file is copied there first. Throws on I/O errors.</summary>
    public static void Write(string path, byte[] bytes, string? backupPath = null)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        if (backupPath != null && File.Exists(path)) Replace(backupPath, File.ReadAllBytes(path));
        Replace(path, bytes);
        if (!string.IsNullOrEmpty(directory)) FlushDirectory(directory);
    }

    public static bool IsIoError(Exception e) => e is IOException or UnauthorizedAccessException;

    private static void Replace(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, path, true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    // On Unix a rename is durable only once its folder is flushed; Windows has no such step for a folder.
    private static void FlushDirectory(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var fd = open(directory, O_RDONLY);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsIoError(e)) { }
    }

    private const int O_RDONLY = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
