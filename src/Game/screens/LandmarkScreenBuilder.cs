/*
 * Assembles the landmark popup in code, once per call to Build, and hands it to the hub. Build
 * creates the root and window, puts one LandmarkPopupBase on the root, then has the gallery and
 * button helpers fill that component's references as they create each object. Page and dot are
 * handed over as templates, not placed in the window. The builder keeps no state of its own: after
 * it returns, the popup component holds the references and the hub holds the root.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the landmark popup under the hub's popup canvas: a framed gallery that snaps page by page (with arrows
/// for a mouse), its dots, the centred landmark's revenue bonus and the buy button, the change button or the
/// selected marker.
/// </summary>
public static class LandmarkScreenBuilder
{
    public static readonly Vector2 WINDOW = new(1240f, 900f);
    /// <summary>
    /// Each 720x450 page leaves 180 units of this width and 20 of its height free, so enlarging
    /// PICTURE beyond 900x470 would let the mask clip it.
    /// </summary>
    public static readonly Vector2 VIEW = new(900f, 470f);
    /// <summary>A gallery page: the 256x160 picture cards at this size.</summary>
    public static readonly Vector2 PICTURE = new(720f, 450f);
    public static readonly Vector2 BUTTON_SIZE = new(420f, 116f);

    public static void Build(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.LandmarkPopup), WINDOW, "Landmark_Title");
        // Must sit on the root itself: a tap on the map's landmark activates hub.LandmarkPopup and
        // looks for this component on that same object before calling InitLandmark.
        var landmark = root.AddComponent<LandmarkPopupBase>();
        BuildGallery(landmark, window.Transform);
        landmark.PaginationTr = HudStyle.Place(window.Transform, "Pagination", TOP, new Vector2(0f, -612f), new Vector2(400f, 30f)).Transform;
        landmark.PaginationPrefab = Dot();
        landmark.LandmarkImagePrefab = Page();
        var value = HudStyle.Label(window.Transform, nameof(LandmarkPopupBase.LandmarkAbilityValue), TOP, new Vector2(0f, -656f), new Vector2(900f, 64f), 44f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        landmark.LandmarkAbilityValue = value;
        BuildButtons(landmark, window.Transform);
        ScreenPopups.Finish(root, window);
        hub.LandmarkPopup = root;
    }

    private static void BuildGallery(LandmarkPopupBase landmark, Transform window)
    {
        // The frame is 940x510, which leaves a 20-unit border on each side of the centred view.
        var frame = HudStyle.Place(window, "Gallery", TOP, new Vector2(0f, -104f), VIEW + new Vector2(40f, 40f));
        HudStyle.Card(frame, HudStyle.WHITE, 36f, HudStyle.CREAM_DEEP);
        var view = HudStyle.Place(frame.Transform, "Scroll View", CENTRE, Vector2.Zero, VIEW);
        view.GameObject.AddComponent<RectMask>();
        // A fully transparent image gives the whole view a surface for drags; the page pictures
        // turn their own raycasts off, so a drag begun on a picture reaches it too.
        var hit = view.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.Content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        var snap = view.GameObject.AddComponent<SnappingListView>();
        landmark.Scroll = snap;
        Arrow(frame.Transform, "PrevButton", LEFT, new Vector2(-50f, 0f), "‹", () => landmark.TurnPage(-1));
        Arrow(frame.Transform, "NextButton", RIGHT, new Vector2(50f, 0f), "›", () => landmark.TurnPage(1));
    }

    private static void Arrow(Transform parent, string name, Vector2 anchor, Vector2 position, string glyph, Action turn)
    {
        var arrow = HudStyle.CardButton(parent, name, anchor, position, new Vector2(96f, 96f), HudStyle.ORANGE, 48f, HudStyle.ORANGE_DEEP);
        // With a centred pivot the position is the button's middle: 50 units outside the frame's
        // edge less half of 96 leaves a 2-unit gap.
        arrow.RectTransform!.Pivot = CENTRE;
        HudStyle.Label(arrow.Transform, "Glyph", CENTRE, new Vector2(0f, 4f), new Vector2(96f, 96f), 72f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = glyph;
        arrow.OnClick.AddListener(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            turn();
        });
    }

    /// <summary>A gallery page: the landmark's picture on the page's own image, the first the popup finds.</summary>
    private static Template Page() => new("LandmarkPage", go =>
    {
        var picture = go.AddComponent<Image>();
        go.RectTransform!.SizeDelta = PICTURE;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // Without the art the page keeps an image with no sprite, and the lookup is not attempted.
        if (Sprites.Exists(ScreenArt.LANDMARK)) picture.Sprite = Sprites.Get(ScreenArt.LANDMARK);
    }, true);

    private static Template Dot() => new("PaginationDot", go =>
    {
        var dot = go.AddComponent<Image>();
        go.RectTransform!.SizeDelta = new Vector2(26f, 26f);
        dot.Sprite = Sprites.Circle;
        dot.Color = HudStyle.RIM;
        dot.RaycastTarget = false;
    }, true);

    /// <summary>
    /// The buy button, change button and selected marker share one rectangle, 48 units above the
    /// window's bottom, and none is hidden here, so the popup has to choose which one shows.
    /// </summary>
    private static void BuildButtons(LandmarkPopupBase landmark, Transform window)
    {
        var buy = ScreenTemplates.ColouredButton(window, nameof(LandmarkPopupBase.PurchaseButton), BOTTOM, new Vector2(0f, 48f), BUTTON_SIZE, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        var (price, _) = ScreenStyle.Price(buy.Transform, "Price", true, 70f, 52f, BUTTON_SIZE - new Vector2(80f, 20f));
        // Relies on ColouredButton having put a BuyButtonLook on the button. The same price object
        // goes to that look and to the popup's PurchaseCost, so both work on one display.
        buy.GetComponent<BuyButtonLook>()!.Price = price;
        landmark.PurchaseButton = buy;
        landmark.PurchaseCost = price;

        var change = ScreenTemplates.GreenButton(window, nameof(LandmarkPopupBase.ChangeButton), BOTTOM, new Vector2(0f, 48f), BUTTON_SIZE);
        HudStyle.LocalizedLabel(change.Transform, "Label", "Landmark_Change", CENTRE, Vector2.Zero, BUTTON_SIZE - new Vector2(40f, 20f), 46f, HudStyle.WHITE);
        landmark.ChangeButton = change;

        var selected = HudStyle.Place(window, nameof(LandmarkPopupBase.SelectedNotiObject), BOTTOM, new Vector2(0f, 48f), BUTTON_SIZE);
        HudStyle.Card(selected, ScreenStyle.MUTED, 50f, ScreenStyle.MUTED_DEEP);
        HudStyle.Icon(selected.Transform, "Check", ScreenArt.CHECK, LEFT, new Vector2(24f, 0f), 72f, "✔", HudStyle.GREEN);
        // The label is 290 wide and shifted 36 right, so it spans -109 to 181 about the plate's
        // centre and leaves the left end to the check icon.
        HudStyle.LocalizedLabel(selected.Transform, "Label", "Landmark_Selected", CENTRE, new Vector2(36f, 0f), BUTTON_SIZE - new Vector2(130f, 20f), 44f, HudStyle.WHITE);
        landmark.SelectedNotiObject = selected.GameObject;
    }
}
