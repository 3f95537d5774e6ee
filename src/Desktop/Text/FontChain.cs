using Engine;

namespace Desktop;

/// <summary>
/// An ordered list of fonts: each character is drawn from the first font that has a glyph for it. Characters met
/// for the first time are added to that font's atlas, which is rebuilt before the next frame draws.
/// </summary>
public sealed class FontChain
{
    private static readonly HashSet<int> ReportedMissing = new();

    private readonly FontFace[] _faces;

    public FontChain(IEnumerable<FontFace> faces) => _faces = faces.ToArray();

    public bool IsEmpty => _faces.Length == 0;

    /// <summary>The font whose baseline the others line up with.</summary>
    public FontFace? Primary => _faces.Length == 0 ? null : _faces[0];

    /// <summary>Asks for a glyph in the atlas of the first font that has it; characters no font has are skipped quietly.</summary>
    public void Require(int codepoint)
    {
        var face = FaceFor(codepoint, false);
        if (face != null) face.Want(codepoint);
    }

    /// <summary>The font and glyph for a character; false while it waits for its atlas, or when no font has it.</summary>
    public bool TryResolve(int codepoint, out FontFace face, out int index)
    {
        index = 0;
        face = null!;
        var owner = FaceFor(codepoint, true);
        if (owner == null) return false;
        face = owner;
        if (owner.TryGetGlyph(codepoint, out index)) return true;
        owner.Want(codepoint);
        return false;
    }

    private FontFace? FaceFor(int codepoint, bool report)
    {
        foreach (var face in _faces)
            if (face.Info.Covers(codepoint)) return face;
        if (report && codepoint > 0x20 && ReportedMissing.Add(codepoint))
            Log.Warning($"No font has a glyph for U+{codepoint:X4}; it is left out");
        return null;
    }
}
