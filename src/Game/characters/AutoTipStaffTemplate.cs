using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The auto-tip staff member the roster brings out for an auto-tip token: a figure in the gold of the coins it
/// collects, with a straw hat, its animator and door body; and the countdown slider that rides over its head, a
/// gold bar on a dark track beside the token's icon on a cream disc.
/// </summary>
public static class AutoTipStaffTemplate
{
    private const float SLIDER_WIDTH = 150f;
    private const float SLIDER_HEIGHT = 26f;
    private const float SLIDER_ICON = 56f;
    private const float BAR_RAISE = 64f;

    private static readonly Color UNIFORM = Color.FromHex("#F2B33D");
    private static readonly Color TROUSERS = Color.FromHex("#6B4A2E");
    private static readonly Color TRACK = new(0.29f, 0.2f, 0.15f, 0.7f);

    public static Template Create() => new("AutoTipStaff", go =>
    {
        go.AddComponent<Animator>();
        var figure = go.AddComponent<FigureRenderer>();
        figure.Top = UNIFORM;
        figure.Bottom = TROUSERS;
        figure.Accent = HudStyle.CREAM;
        figure.HatKind = HatKind.Straw;
        AgentBody.Attach(go);
        go.AddComponent<AgentWalker>();
        var member = go.AddComponent<AutoTipStaffBase>();
        member.Figure = figure;
        member._cooldownSliderPrefab = CooldownSlider();
    });

    /// <summary>
    /// The bar's track, its fill from the left, and the token icon at its left end; it never takes a tap. The bar
    /// rides above the point it follows, so the work ring over the member's head never covers it.
    /// </summary>
    public static Template CooldownSlider() => new("AutoTipStaffCooldownSlider", go =>
    {
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var bar = HudStyle.Place(go.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(SLIDER_ICON * 0.4f, BAR_RAISE), new Vector2(SLIDER_WIDTH, SLIDER_HEIGHT));
        HudStyle.Fill(bar.Transform, "Track", TRACK, 0f, SLIDER_HEIGHT / 2f);
        var area = HudStyle.Fill(bar.Transform, "FillArea", Color.Clear, 4f, 0f).RectTransform!;
        var fill = HudStyle.Fill(area.Transform, "Fill", HudStyle.GOLD, 0f, (SLIDER_HEIGHT - 8f) / 2f);
        var disc = HudStyle.Place(bar.Transform, "IconDisc", new Vector2(0f, 0.5f), new Vector2(-SLIDER_ICON * 0.6f, 0f), new Vector2(SLIDER_ICON, SLIDER_ICON)).GameObject.AddComponent<Image>();
        disc.Sprite = Sprites.Circle;
        disc.Color = HudStyle.CREAM;
        disc.RaycastTarget = false;
        HudStyle.Icon(disc.Transform, "Icon", "Icon_AutoTipToken", new Vector2(0.5f, 0.5f), Vector2.Zero, SLIDER_ICON * 0.85f, "$", HudStyle.GOLD_DEEP);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        go.AddComponent<FollowingWorldTargetBase>();
        go.AddComponent<AutoTipStaffCooldownSlider>()._slider = slider;
    }, isUI: true);
}
