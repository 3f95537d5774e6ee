/*
 * Keeps each key as a file in Folder, so values last between runs. The string methods convert
 * through UTF-8 and rely on the byte methods, which first have TryGetPath turn the key into a
 * path. Synchronize moves no data: it reports the folder's state and the _writeFailed flag left by
 * SetBytes.
 */
using System.Text;

namespace Engine;

/// <summary>
/// The desktop's cloud storage: one file per key in a folder of the data directory ("cloud/"). Values are written
/// at once and atomically; a synchronisation reports failure when a write since the last one failed.
/// </summary>
public sealed class FolderCloudStore : ICloudStore
{
    private bool _writeFailed;

    public FolderCloudStore(string folder) => Folder = folder;

    public string Folder { get; }

    public event Action<bool>? OnSynchronizeFinished;

    public bool IsAvailable
    {
        get
        {
            try
            {
                // Does nothing when the folder exists, so asking for availability also prepares
                // it.
                Directory.CreateDirectory(Folder);
                return true;
            }
            catch (Exception e) when (AtomicFile.IsIoError(e))
            {
                return false;
            }
        }
    }

    public void SetString(string key, string value) => SetBytes(key, Encoding.UTF8.GetBytes(value));

    public void SetBytes(string key, byte[] value)
    {
        if (!TryGetPath(key, out var path)) return;
        try { AtomicFile.Write(path, value); }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            _writeFailed = true;
            Log.Error($"Could not write the cloud key \"{key}\" to {path}: {e.Message}");
        }
    }

    public string? GetString(string key)
    {
        var bytes = GetBytes(key);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    public byte[]? GetBytes(string key)
    {
        // A missing file gives null without a log entry, unlike a refused key or failed read.
        if (!TryGetPath(key, out var path) || !File.Exists(path)) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            Log.Error($"Could not read the cloud key \"{key}\" from {path}: {e.Message}");
            return null;
        }
    }

    public void Synchronize(Action<bool>? onComplete = null)
    {
        var success = IsAvailable && !_writeFailed;
        // Cleared once read, so a failed write fails one synchronisation; the posted reply uses
        // the captured result.
        _writeFailed = false;
        ServiceScheduler.Current.Post(() =>
        {
            OnSynchronizeFinished?.Invoke(success);
            onComplete?.Invoke(success);
        });
    }

    /// <summary>Keys become file names, so only plain names are accepted.</summary>
    private bool TryGetPath(string key, out string path)
    {
        path = "";
        // The allowed characters include no path separator, so the file lands directly in Folder,
        // and the first-character test rules out "." and "..". For example, "save.v1" passes,
        // while ".tmp" and "a/b" are refused.
        if (key.Length == 0 || key[0] == '.' || !key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
        {
            Log.Error($"The cloud key \"{key}\" is not allowed (letters, digits, '_', '-' and '.' only).");
            return false;
        }
        path = Path.Combine(Folder, key);
        return true;
    }
}
