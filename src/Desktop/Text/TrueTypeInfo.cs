/*
 * Answers which code points a font covers and where its baseline lies, working only from the raw
 * bytes of the file. Parse is the sole way to get an instance: it locates two tables through
 * FindTable, turns the character map into one bit per code point, and keeps the ascent share from
 * the horizontal header. Numbers are read big-endian, as the format stores them, and table reads
 * go through Slice, which turns a range outside the data into an InvalidDataException. After
 * parsing, the font bytes are no longer needed.
 */
using System.Buffers.Binary;
using System.Collections;

namespace Desktop;

/// <summary>
/// What the text drawer needs to know about a TrueType file before Raylib loads it: which code points it has
/// glyphs for (from its character map) and where its baseline sits (from its horizontal header), so glyphs of
/// several fonts can share one line.
/// </summary>
public sealed class TrueTypeInfo
{
    /// <summary>
    /// One past the last Unicode code point, 0x10FFFF; it sizes the bit set and bounds the indexes
    /// written to it.
    /// </summary>
    private const int CODEPOINT_LIMIT = 0x110000;

    private readonly BitArray _covered;

    private TrueTypeInfo(BitArray covered, float ascentRatio)
    {
        _covered = covered;
        AscentRatio = ascentRatio;
    }

    /// <summary>The baseline's distance from the top of a line, as a share of the font size (Raylib scales ascent minus descent to the size).</summary>
    public float AscentRatio { get; }

    /// <summary>
    /// The range test comes first because indexing a BitArray outside its length throws; an
    /// out-of-range code point is simply not covered.
    /// </summary>
    public bool Covers(int codepoint) => codepoint >= 0 && codepoint < CODEPOINT_LIMIT && _covered[codepoint];

    /// <summary>Reads a font file's tables; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static TrueTypeInfo Parse(ReadOnlySpan<byte> data)
    {
        var cmap = FindTable(data, "cmap");
        var hhea = FindTable(data, "hhea");
        if (hhea.Length < 10) throw new InvalidDataException("the horizontal header is too short");
        var ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        // Descent is signed and normally negative, so ascent minus descent is the full height:
        // 1900 and -500 give 2400 and a ratio of about 0.79.
        var descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (ascent - descent <= 0) throw new InvalidDataException("the font's ascent and descent are empty");
        return new TrueTypeInfo(ReadCoverage(cmap), ascent / (float)(ascent - descent));
    }

    /// <summary>
    /// Walks the table directory, 16-byte records after a 12-byte header, and returns the bytes of
    /// the first record whose four tag characters match.
    /// </summary>
    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> data, string tag)
    {
        if (data.Length < 12) throw new InvalidDataException("the file is too short for a font");
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x74727565) throw new InvalidDataException("not a TrueType font (collections and CFF outlines are not supported)");
        var count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = Slice(data, 12 + 16 * i, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3]) continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return Slice(data, checked((int)offset), checked((int)length));
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, int offset, int length)
    {
        // Subtracting the length instead of adding it to the offset keeps the comparison from
        // overflowing when both are large.
        if (offset < 0 || length < 0 || offset > data.Length - length) throw new InvalidDataException("a font table runs past the end of the file");
        return data.Slice(offset, length);
    }

    /// <summary>
    /// Picks one Unicode subtable and marks its code points. Format 12 is preferred because it can
    /// reach beyond 0xFFFF, while format 4 holds 16-bit codes only.
    /// </summary>
    private static BitArray ReadCoverage(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(Slice(cmap, 2, 2));
        int full = -1, basic = -1;
        for (var i = 0; i < count; i++)
        {
            var record = Slice(cmap, 4 + 8 * i, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // The format is read before the platform is checked, so a record that is then skipped
            // must still point inside the table.
            var format = BinaryPrimitives.ReadUInt16BigEndian(Slice(cmap, offset, 2));
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // The last format 12 subtable wins, but the first format 4 one is kept.
            if (format == 12) full = offset;
            else if (format == 4 && basic < 0) basic = offset;
        }
        var covered = new BitArray(CODEPOINT_LIMIT);
        if (full >= 0) ReadFormat12(cmap[full..], covered);
        else if (basic >= 0) ReadFormat4(cmap[basic..], covered);
        else throw new InvalidDataException("the font has no Unicode character map");
        return covered;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, BitArray covered)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(Slice(table, 12, 4));
        for (var g = 0; g < groups; g++)
        {
            var group = Slice(table, 16 + 12 * g, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            // Clamping the end keeps the index inside the bit set; a group that starts above its
            // end marks nothing.
            var end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), CODEPOINT_LIMIT - 1);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Glyph 0 means "missing". A group from 0x20 to 0x22 starting at glyph 0 therefore
            // covers only 0x21 and 0x22.
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) covered[(int)c] = true;
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, BitArray covered)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(Slice(table, 6, 2)) / 2;
        // Four parallel arrays follow the header, with two spare bytes after the ends. Three
        // segments put them at 14, 22, 28 and 34.
        var ends = 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(Slice(table, ends + 2 * s, 2));
            var start = BinaryPrimitives.ReadUInt16BigEndian(Slice(table, starts + 2 * s, 2));
            var delta = BinaryPrimitives.ReadUInt16BigEndian(Slice(table, deltas + 2 * s, 2));
            var rangeAt = ranges + 2 * s;
            var range = BinaryPrimitives.ReadUInt16BigEndian(Slice(table, rangeAt, 2));
            // The code 0xFFFF closes the segment list and is not counted as a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, so an unsigned delta can act as a negative one: 65 +
                // 65508 gives 37.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range counts bytes from its own position in the table: at 34, with range
                    // 6 and the third code of the segment, the glyph is read at 34 + 6 + 4 = 44.
                    var raw = BinaryPrimitives.ReadUInt16BigEndian(Slice(table, rangeAt + range + 2 * (c - start), 2));
                    // A stored 0 stays "missing"; adding the delta would turn it into a real glyph
                    // number.
                    glyph = raw == 0 ? 0 : (raw + delta) & 0xFFFF;
                }
                if (glyph != 0) covered[c] = true;
            }
        }
    }
}
