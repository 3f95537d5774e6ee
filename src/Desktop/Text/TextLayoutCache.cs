namespace Desktop;

/// <summary>
/// Keeps the layouts of texts, and the fitted sizes of best-fit texts, so a text drawn again with the same spans
/// (texts, sizes, boldness), width and wrapping is not laid out anew each frame. Colours are not part of a layout:
/// they are taken from the spans when it is drawn. Everything kept is dropped when the fonts rebuild an atlas, and
/// an entry not asked for in <see cref="KEEP_FRAMES"/> frames (a counter's old value, a closed panel) is let go.
/// </summary>
public sealed class TextLayoutCache
{
    /// <summary>Frames an entry is kept without being used.</summary>
    public const int KEEP_FRAMES = 30;

    /// <summary>At most this many entries are kept, even when frames are not counted.</summary>
    public const int MAX_ENTRIES = 4096;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<int, Entry> _chains = new();
    private readonly List<(int Hash, Entry? Head)> _relinked = new();
    private int _fontVersion;
    private long _sweptAt;

    public TextLayoutCache(FontLibrary fonts)
    {
        _fonts = fonts;
        _fontVersion = fonts.Version;
        _sweptAt = fonts.Refreshes;
    }

    public int Count { get; private set; }

    private long Frame => _fonts.Refreshes;

    public TextLayout? FindLayout(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap)
        => Find(spans, LayoutWidth(maxWidth, wrap), wrap, default, false, out _)?.Layout;

    public void AddLayout(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap, TextLayout layout)
    {
        Add(spans, LayoutWidth(maxWidth, wrap), wrap, default, false).Layout = layout;
    }

    public bool TryGetFit(ReadOnlySpan<TextSpan> spans, in FitBox box, out float size)
    {
        var entry = Find(spans, 0, false, box, true, out _);
        size = entry?.FittedSize ?? 0;
        return entry != null;
    }

    public void AddFit(ReadOnlySpan<TextSpan> spans, in FitBox box, float size)
    {
        Add(spans, 0, false, box, true).FittedSize = size;
    }

    /// <summary>Without wrapping the width does not change the layout, so texts whose box changes keep theirs.</summary>
    private static float LayoutWidth(float maxWidth, bool wrap) => wrap ? maxWidth : 0;

    private Entry? Find(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap, in FitBox box, bool fit, out int hash)
    {
        Age();
        hash = Hash(spans, maxWidth, wrap, box, fit);
        if (!_chains.TryGetValue(hash, out var entry)) return null;
        for (; entry != null; entry = entry.Next)
        {
            if (!entry.Matches(spans, maxWidth, wrap, box, fit)) continue;
            entry.LastUsed = Frame;
            return entry;
        }
        return null;
    }

    private Entry Add(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap, in FitBox box, bool fit)
    {
        if (Find(spans, maxWidth, wrap, box, fit, out var hash) is { } known) return known;
        if (Count >= MAX_ENTRIES) Sweep(Frame);
        // Every entry was used this frame (or frames are not counted): start afresh rather than grow.
        if (Count >= MAX_ENTRIES) Clear();
        var kept = new TextSpan[spans.Length];
        for (var i = 0; i < spans.Length; i++) kept[i] = new TextSpan(spans[i].Text, spans[i].Size, default, spans[i].Bold);
        _chains.TryGetValue(hash, out var head);
        var entry = new Entry(kept, maxWidth, wrap, box, fit) { LastUsed = Frame, Next = head };
        _chains[hash] = entry;
        Count++;
        return entry;
    }

    private void Age()
    {
        if (_fonts.Version != _fontVersion)
        {
            _fontVersion = _fonts.Version;
            Clear();
        }
        if (Frame - _sweptAt >= KEEP_FRAMES) Sweep(Frame - KEEP_FRAMES + 1);
    }

    private void Clear()
    {
        _chains.Clear();
        Count = 0;
    }

    /// <summary>Drops the entries last used before frame <paramref name="oldest"/>.</summary>
    private void Sweep(long oldest)
    {
        _sweptAt = Frame;
        _relinked.Clear();
        foreach (var (hash, head) in _chains)
        {
            Entry? first = null, last = null;
            var changed = false;
            for (var e = head; e != null; e = e.Next)
            {
                if (e.LastUsed < oldest)
                {
                    changed = true;
                    Count--;
                    continue;
                }
                if (last == null) first = e;
                else last.Next = e;
                last = e;
            }
            if (last != null) last.Next = null;
            if (changed) _relinked.Add((hash, first));
        }
        foreach (var (hash, head) in _relinked)
        {
            if (head == null) _chains.Remove(hash);
            else _chains[hash] = head;
        }
        _relinked.Clear();
    }

    private static int Hash(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap, in FitBox box, bool fit)
    {
        var h = new HashCode();
        foreach (var s in spans)
        {
            h.Add(s.Text);
            h.Add(BitConverter.SingleToInt32Bits(s.Size));
            h.Add(s.Bold);
        }
        h.Add(BitConverter.SingleToInt32Bits(maxWidth));
        h.Add(wrap);
        h.Add(fit);
        if (fit)
        {
            h.Add(BitConverter.SingleToInt32Bits(box.MinSize));
            h.Add(BitConverter.SingleToInt32Bits(box.MaxSize));
            h.Add(BitConverter.SingleToInt32Bits(box.Scale));
            h.Add(BitConverter.SingleToInt32Bits(box.Width));
            h.Add(BitConverter.SingleToInt32Bits(box.Height));
            h.Add(box.Wrap);
            h.Add(BitConverter.SingleToInt32Bits(box.LineSpacing));
        }
        return h.ToHashCode();
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private sealed class Entry(TextSpan[] spans, float maxWidth, bool wrap, FitBox box, bool fit)
    {
        public TextLayout? Layout;
        public float FittedSize;
        public long LastUsed;
        public Entry? Next;

        public bool Matches(ReadOnlySpan<TextSpan> query, float width, bool wraps, in FitBox fitBox, bool fits)
        {
            if (fits != fit || wraps != wrap || !Same(width, maxWidth) || query.Length != spans.Length) return false;
            if (fit && !SameBox(fitBox, box)) return false;
            for (var i = 0; i < spans.Length; i++)
            {
                var a = query[i];
                var b = spans[i];
                if (a.Bold != b.Bold || !Same(a.Size, b.Size) || !string.Equals(a.Text, b.Text)) return false;
            }
            return true;
        }

        private static bool SameBox(in FitBox a, in FitBox b)
            => Same(a.MinSize, b.MinSize) && Same(a.MaxSize, b.MaxSize) && Same(a.Scale, b.Scale) && Same(a.Width, b.Width)
               && Same(a.Height, b.Height) && a.Wrap == b.Wrap && Same(a.LineSpacing, b.LineSpacing);
    }
}
