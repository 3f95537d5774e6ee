using Engine;
using Raylib_cs;
using Xunit;
using Color = Raylib_cs.Color;

namespace Desktop.Tests;

/// <summary>
/// The text drawer keeps layouts and best-fit sizes between frames. What it hands back must always be what a fresh
/// layout gives for the same spans, also after the fonts rebuilt an atlas with a character that had no glyph before,
/// and what it keeps must stay bounded while a counter changes every frame.
/// </summary>
public class TextLayoutCacheTests
{
    // Han characters no table or base range asks for, so the atlases lack them until a refresh.
    private const string RARE = "\u9F98\u9F49\u9EA4";

    [SkippableFact]
    public void A_kept_layout_or_fitted_size_equals_a_fresh_one_across_changes_and_a_font_refresh()
    {
        WithFonts((fonts, text) =>
        {
            var fit = new FitBox(10, 40, 1.5f, 150, 48, true, 1f);
            var steps = new (string What, TextSpan[] Spans, float Width, bool Wrap)[]
            {
                ("a counter", [Span("Gold 120", 24)], 200, true),
                ("the counter ticked", [Span("Gold 121", 24)], 200, true),
                ("a larger size", [Span("Gold 121", 30)], 200, true),
                ("bold", [Span("Gold 121", 30, bold: true)], 200, true),
                ("a sentence wrapped in a narrow box", [Span("Welcome to the cosy inn, dear traveller", 24)], 120, true),
                ("the box widened", [Span("Welcome to the cosy inn, dear traveller", 24)], 260, true),
                ("the box widened without wrapping", [Span("Welcome to the cosy inn, dear traveller", 24)], 90, false),
                ("two sizes on a line", [Span("Level ", 20), Span("12", 34, bold: true)], 300, true),
                ("Japanese broken between characters", [Span("いらっしゃいませ、ようこそ", 24)], 100, true),
                ("characters the atlas lacks", [Span("A" + RARE + RARE, 24)], 100, true),
            };
            foreach (var (what, spans, width, wrap) in steps)
            {
                var kept = text.Layout(spans, width, wrap);
                SameLayout(text.LayoutAnew(spans, width, wrap), kept, what);
                Assert.Same(kept, text.Layout(spans, width, wrap));
                var recoloured = spans.Select(s => s with { Color = Color.Red }).ToArray();
                Assert.Same(kept, text.Layout(recoloured, width, wrap));
                // The drawer's one reused layout (for texts not kept) is laid out into again each time.
                SameLayout(text.LayoutAnew(spans, width, wrap), text.LayoutOnce(spans, width, wrap), $"{what}, laid out into the reused layout");

                var fitSpans = spans.Select(s => s with { Size = float.NaN }).ToArray();
                Assert.Equal(text.FitSizeAnew(fitSpans, fit), text.FitSize(fitSpans, fit));
                Assert.Equal(text.FitSizeAnew(fitSpans, fit), text.FitSize(fitSpans, fit));
            }

            // The last step asked for glyphs the atlas lacks: the refresh loads them, and the kept layout and size must follow.
            var rare = steps[^1].Spans;
            var rareFit = rare.Select(s => s with { Size = float.NaN }).ToArray();
            var before = text.Layout(rare, 100, true);
            var fittedBefore = text.FitSize(rareFit, fit);
            Assert.DoesNotContain(before.Lines.SelectMany(l => l.Glyphs), g => g.Codepoint == RARE[0]);
            var version = fonts.Version;
            fonts.Refresh();
            Assert.NotEqual(version, fonts.Version);

            var after = text.Layout(rare, 100, true);
            SameLayout(text.LayoutAnew(rare, 100, true), after, "after the refresh");
            Assert.Contains(after.Lines.SelectMany(l => l.Glyphs), g => g.Codepoint == RARE[0]);
            var fittedAfter = text.FitSize(rareFit, fit);
            Assert.Equal(text.FitSizeAnew(rareFit, fit), fittedAfter);
            Assert.True(fittedAfter < fittedBefore, $"The text grew by six glyphs but still fits at {fittedAfter} (was {fittedBefore})");
        });
    }

    [SkippableFact]
    public void A_counter_changing_every_frame_keeps_the_cache_bounded_while_a_steady_text_stays_kept()
    {
        WithFonts((fonts, text) =>
        {
            TextSpan[] title = [Span("Today's takings", 28)];
            var steady = text.Layout(title, 300, true);
            var fit = new FitBox(12, 36, 1f, 160, 40, false, 1f);
            var most = 0;
            for (var frame = 0; frame < 2000; frame++)
            {
                fonts.Refresh();
                TextSpan[] counter = [Span($"{frame * 7} gold", 24)];
                text.Layout(counter, 300, true);
                text.FitSize(counter.Select(s => s with { Size = float.NaN }).ToArray(), fit);
                Assert.Same(steady, text.Layout(title, 300, true));
                most = Math.Max(most, text.Cache.Count);
            }
            Assert.True(most <= 4 * TextLayoutCache.KEEP_FRAMES + 1, $"{most} entries were kept for one counter and one title");

            // Drawn without counting frames, the cache still stops at its limit.
            for (var i = 0; i < TextLayoutCache.MAX_ENTRIES + 500; i++) text.Layout([Span($"{i} s", 24)], 300, true);
            Assert.InRange(text.Cache.Count, 1, TextLayoutCache.MAX_ENTRIES);
        });
    }

    private static TextSpan Span(string text, float size, bool bold = false) => new(text, size, Color.Black, bold);

    private static void SameLayout(List<TextLine> fresh, TextLayout kept, string what)
    {
        Assert.True(fresh.Count == kept.Lines.Count, $"{what}: {kept.Lines.Count} lines kept, {fresh.Count} laid out afresh");
        for (var i = 0; i < fresh.Count; i++)
        {
            Assert.True(fresh[i].Size == kept.Lines[i].Size && fresh[i].Width == kept.Lines[i].Width, $"{what}: line {i} differs in size or width");
            Assert.True(fresh[i].Glyphs.SequenceEqual(kept.Lines[i].Glyphs), $"{what}: line {i} has other glyphs or places");
        }
        Assert.Equal(fresh.Max(l => l.Width), kept.Width);
        Assert.Equal(TextDrawer.BlockHeight(fresh), kept.Height);
    }

    private static void WithFonts(Action<FontLibrary, TextDrawer> test)
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "No display (DISPLAY and WAYLAND_DISPLAY are unset): run the tests under xvfb-run to open the window.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "text layout cache");
        try
        {
            using var fonts = new FontLibrary(ContentPaths.Root);
            test(fonts, new TextDrawer(fonts));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
