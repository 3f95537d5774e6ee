/*
 * Paints whatever the local ad service reports at the moment, and draws nothing when another ad
 * service is in use. Draw runs once per frame: it paints the banner, notes when the current ad
 * first appeared, then paints the ad's card with its countdown. The start time is the drawer's
 * own, taken from the unscaled clock, so the countdown begins with the first frame that sees the
 * ad. Nothing here ends an ad or hides the banner; that state is only read.
 */
using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the local ad service's simulated ads over everything: a full-window card while an ad plays, with the
/// seconds left, and the bottom banner while it is shown. Both say plainly that they are simulated.
/// </summary>
public sealed class AdOverlayDrawer
{
    /// <summary>
    /// Sizes are shares of the window, so the card and banner follow a resize; at 1280 by 720 the
    /// card is about 589 by 302 pixels.
    /// </summary>
    private const float CARD_WIDTH_FRACTION = 0.46f;
    private const float CARD_HEIGHT_FRACTION = 0.42f;
    private const float BANNER_HEIGHT_FRACTION = 0.09f;
    private const float BANNER_WIDTH_FRACTION = 0.5f;

    private static readonly Color DIM = new(20, 12, 6, 200);
    private static readonly Color CARD = new(255, 244, 222, 255);
    private static readonly Color CARD_RIM = new(226, 185, 127, 255);
    private static readonly Color INK = new(74, 52, 38, 255);
    private static readonly Color INK_SOFT = new(138, 106, 80, 255);
    private static readonly Color BAR = new(245, 154, 60, 255);
    private static readonly Color BAR_TRACK = new(246, 226, 188, 255);
    private static readonly Color BANNER = new(255, 255, 255, 255);

    private readonly TextDrawer _text;
    private AdShowing? _showing;
    /// <summary>
    /// Unscaled time at which the current ad was first seen; it has meaning only while an ad is
    /// held.
    /// </summary>
    private double _shownAt;

    public AdOverlayDrawer(TextDrawer text) => _text = text;

    public void Draw(Runtime runtime)
    {
        if (Services.Ads is not LocalAdService ads) return;
        var size = new Vector2(runtime.ScreenWidth, runtime.ScreenHeight);
        // The banner goes first so that a playing ad's dimming covers it too.
        if (ads.IsBannerVisible) DrawBanner(size);
        // This must run before the card is drawn, which measures elapsed time from the start noted
        // here.
        FollowShowing(ads.Showing, runtime.Clock.UnscaledTime);
        if (_showing != null) DrawAd(_showing, size, runtime.Clock.UnscaledTime);
    }

    // The ad lasts its seconds on the engine's real-time clock, which is the window's clock.
    private void FollowShowing(AdShowing? showing, double now)
    {
        // Identity marks a new ad: another object restarts the countdown even if its contents are
        // equal, and null clears the held ad.
        if (ReferenceEquals(showing, _showing)) return;
        _showing = showing;
        _shownAt = now;
    }

    private void DrawAd(AdShowing showing, Vector2 size, double now)
    {
        Raylib.DrawRectangle(0, 0, (int)size.X, (int)size.Y, DIM);
        var card = new Rectangle(size.X * (1f - CARD_WIDTH_FRACTION) / 2f, size.Y * (1f - CARD_HEIGHT_FRACTION) / 2f, size.X * CARD_WIDTH_FRACTION, size.Y * CARD_HEIGHT_FRACTION);
        Raylib.DrawRectangleRounded(card, 0.12f, 12, CARD);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.12f, 12, 4f, CARD_RIM);
        // Text and bar sizes are given for a window 720 pixels high and scaled from there; at 1080
        // the unit is 1.5 and the title is 45 pixels.
        var unit = size.Y / 720f;
        var centreX = card.X + card.Width / 2f;
        var title = showing.Format == AdFormat.Rewarded ? "Simulated rewarded ad" : "Simulated ad";
        _text.DrawCentered(title, new Vector2(centreX, card.Y + card.Height * 0.28f), 30f * unit, INK, true);
        _text.DrawCentered("No real ad is shown on the desktop.", new Vector2(centreX, card.Y + card.Height * 0.5f), 18f * unit, INK_SOFT);
        // Stops at zero if the ad stays up past its time. With 5 seconds and 1.2 elapsed, 3.8 are
        // left, the bar is 0.24 full and the label reads "4 s".
        var left = Math.Max(0.0, showing.Seconds - (now - _shownAt));
        var bar = new Rectangle(card.X + card.Width * 0.12f, card.Y + card.Height * 0.7f, card.Width * 0.76f, 14f * unit);
        Raylib.DrawRectangleRounded(bar, 1f, 8, BAR_TRACK);
        // An ad without a positive length shows a full bar, which also avoids dividing by zero.
        var done = showing.Seconds > 0 ? (float)(1.0 - left / showing.Seconds) : 1f;
        Raylib.DrawRectangleRounded(bar with { Width = bar.Width * Math.Clamp(done, 0f, 1f) }, 1f, 8, BAR);
        _text.DrawCentered($"{Math.Ceiling(left):0} s", new Vector2(centreX, bar.Y + bar.Height + 22f * unit), 18f * unit, INK_SOFT);
    }

    private void DrawBanner(Vector2 size)
    {
        // Centred across the window and flush with its bottom edge: the top sits at 0.91 of the
        // height and the banner takes the remaining 0.09.
        var banner = new Rectangle(size.X * (1f - BANNER_WIDTH_FRACTION) / 2f, size.Y * (1f - BANNER_HEIGHT_FRACTION), size.X * BANNER_WIDTH_FRACTION, size.Y * BANNER_HEIGHT_FRACTION);
        Raylib.DrawRectangleRec(banner, BANNER);
        Raylib.DrawRectangleLinesEx(banner, 2f, CARD_RIM);
        _text.DrawCentered("Simulated banner ad", new Vector2(banner.X + banner.Width / 2f, banner.Y + banner.Height / 2f), banner.Height * 0.36f, INK_SOFT);
    }
}
