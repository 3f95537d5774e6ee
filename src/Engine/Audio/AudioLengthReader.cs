/*
 * Picks a header parser by file extension and gets back seconds, or null when the data makes no
 * sense to it. ReadSeconds turns null, non-positive and infinite results, and the errors its
 * filter accepts, into a warning and a fixed fallback length, so a returned length is positive and
 * finite. The parsers work on one open stream and rely on its position: each read continues where
 * the last ended unless a seek moves it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>
/// Reads a sound file's length from its headers without decoding it: WAV from its format and data chunks, Ogg
/// (Vorbis or Opus) from the sample rate and the last page's sample position, MP3 estimated from its size.
/// </summary>
internal static class AudioLengthReader
{
    private const float UNKNOWN_LENGTH = 1f;
    /// <summary>
    /// Applied to each MP3 whatever its real bit rate: 160,000 bytes count as 10 s.
    /// </summary>
    private const float MP3_ESTIMATED_BITS_PER_SECOND = 128_000f;
    private const int OGG_TAIL_BYTES = 65_536;
    private const int OPUS_SAMPLE_RATE = 48_000;

    public static float ReadSeconds(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var seconds = Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".wav" => ReadWav(stream),
                ".ogg" => ReadOgg(stream),
                ".mp3" => stream.Length * 8f / MP3_ESTIMATED_BITS_PER_SECOND,
                _ => (float?)null,
            };
            // Null and NaN fail this pattern too, and a sound of zero length takes the fallback
            // like an unreadable one.
            if (seconds is > 0f and < float.PositiveInfinity) return seconds.Value;
            Log.Warning($"Cannot read the length of the sound {path}; assuming {UNKNOWN_LENGTH} s.");
        }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            Log.Warning($"Cannot read the sound {path} ({e.Message}); assuming {UNKNOWN_LENGTH} s.");
        }
        return UNKNOWN_LENGTH;
    }

    private static float? ReadWav(FileStream stream)
    {
        var header = new byte[12];
        if (!ReadFully(stream, header) || Ascii(header, 0) != "RIFF" || Ascii(header, 8) != "WAVE") return null;
        var chunk = new byte[8];
        uint byteRate = 0;
        while (ReadFully(stream, chunk))
        {
            var id = Ascii(chunk, 0);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            if (id == "fmt ")
            {
                var format = new byte[16];
                if (size < format.Length || !ReadFully(stream, format)) return null;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format.AsSpan(8));
                // A format chunk can be longer than 16 bytes; the seek below skips what is left of
                // it.
                size -= format.Length;
            }
            else if (id == "data")
            {
                // Streamed files leave the size unset; the data then runs to the end of the file.
                var available = stream.Length - stream.Position;
                if (size == uint.MaxValue || size > available) size = available;
                // 176,400 bytes at 88,200 bytes per second give 2 s. The rate is still zero if no
                // format chunk came before the data.
                return byteRate == 0 ? null : (float)(size / (double)byteRate);
            }
            // Chunks are padded to an even size, so a size of 5 skips 6 bytes; without the pad the
            // next header would be read one byte off.
            stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        return null;
    }

    private static float? ReadOgg(FileStream stream)
    {
        var head = new byte[Math.Min(512, stream.Length)];
        if (!ReadFully(stream, head)) return null;
        var rate = OggSampleRate(head, out var preSkip);
        if (rate <= 0) return null;
        var tailLength = (int)Math.Min(OGG_TAIL_BYTES, stream.Length);
        var tail = new byte[tailLength];
        stream.Seek(-tailLength, SeekOrigin.End);
        if (!ReadFully(stream, tail)) return null;
        // Searching backwards finds the last page first. A page header takes at least 27 bytes, so
        // starting there keeps the position read inside the buffer.
        for (var i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] != 'O' || Ascii(tail, i) != "OggS") continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            // Opus counts the pre-skip samples in its position: 96,312 with a pre-skip of 312
            // gives 2 s at 48,000.
            return granule <= preSkip ? null : (float)((granule - preSkip) / (double)rate);
        }
        return null;
    }

    /// <summary>The sample rate from the first page's identification packet (Vorbis or Opus), or 0.</summary>
    private static int OggSampleRate(byte[] head, out long preSkip)
    {
        preSkip = 0;
        if (head.Length < 28 || Ascii(head, 0) != "OggS") return 0;
        // Byte 26 counts the one-byte segment entries after the 27-byte header; with one entry the
        // packet starts at 28.
        var packet = 27 + head[26];
        if (head.Length >= packet + 16 && head[packet] == 1 && Encoding.ASCII.GetString(head, packet + 1, 6) == "vorbis")
            return (int)BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(packet + 12));
        if (head.Length >= packet + 19 && Encoding.ASCII.GetString(head, packet, 8) == "OpusHead")
        {
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(packet + 10));
            return OPUS_SAMPLE_RATE;
        }
        return 0;
    }

    private static string Ascii(byte[] bytes, int offset) => offset + 4 <= bytes.Length ? Encoding.ASCII.GetString(bytes, offset, 4) : "";

    private static bool ReadFully(Stream stream, byte[] buffer)
    {
        // A short read becomes false, so a truncated file ends as a null length in the parsers.
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException) { return false; }
    }
}
