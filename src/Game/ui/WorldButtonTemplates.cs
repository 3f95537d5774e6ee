using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The look of the world buttons: a white-rimmed disc in the job's colour with its icon, on a soft shadow; rewards
/// also get a turning shine behind them, and a tip its amount on a plate across the coin's foot.
/// </summary>
public static class WorldButtonTemplates
{
    /// <summary>Reference pixels across a job button (cook, carry, clean): about a fingertip on a phone, 70 px at 720p.</summary>
    public const float JOB_SIZE = 104f;

    /// <summary>Reference pixels across a reward (box, tip, gem).</summary>
    public const float REWARD_SIZE = 92f;

    public const string SHINE = "Shine";

    private const float RIM = 7f;
    private const float SHADOW_DROP = 6f;
    private const float LABEL_SIZE = 30f;

    private static readonly Color SHADOW = new(0.29f, 0.17f, 0.08f, 0.35f);
    private static readonly Color SHINE_COLOR = new(1f, 0.93f, 0.55f, 0.75f);

    /// <summary>Makes the button of <paramref name="kind"/> under <paramref name="layer"/>, hidden.</summary>
    public static GameObject Face(WorldButtonKind kind, Transform layer, out Text? label, out Button button)
    {
        var size = WorldButton.IsRewardKind(kind) ? REWARD_SIZE : JOB_SIZE;
        var root = GameObject.CreateUI($"WorldButton_{kind}", layer);
        var rect = root.RectTransform!;
        rect.SetAnchors(Vector2.Zero);
        rect.SizeDelta = new Vector2(size, size);
        if (WorldButton.IsRewardKind(kind)) Shine(root.Transform, size);
        Disc(root.Transform, "Shadow", SHADOW, size, new Vector2(0f, -SHADOW_DROP));
        var edge = Disc(root.Transform, "Edge", HudStyle.WHITE, size, Vector2.Zero);
        edge.RaycastTarget = true;
        var face = Disc(root.Transform, "Disc", DiscColor(kind), size - RIM * 2f, Vector2.Zero);
        var (art, glyph) = Icon(kind);
        HudStyle.Icon(root.Transform, "Icon", art, new Vector2(0.5f, 0.5f), new Vector2(0f, kind == WorldButtonKind.Tip ? 8f : 0f), size * 0.62f, glyph, DiscColor(kind));
        label = kind == WorldButtonKind.Tip ? AmountPlate(root.Transform, size) : null;
        button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        root.SetActive(false);
        return root;
    }

    private static Color DiscColor(WorldButtonKind kind) => kind switch
    {
        WorldButtonKind.Cook => HudStyle.ORANGE,
        WorldButtonKind.Carry => HudStyle.GREEN,
        WorldButtonKind.Clean => Color.FromHex("#4FB3D9"),
        WorldButtonKind.NewBox => HudStyle.RED,
        WorldButtonKind.Tip => HudStyle.GOLD,
        _ => HudStyle.GEM_DEEP,
    };

    private static (string Art, string Glyph) Icon(WorldButtonKind kind) => kind switch
    {
        WorldButtonKind.Cook => ("Icon_Cook", "♨"),
        WorldButtonKind.Carry => ("Icon_Serve", "➜"),
        WorldButtonKind.Clean => ("Icon_Clean", "✦"),
        WorldButtonKind.NewBox => ("Icon_Gift", "★"),
        WorldButtonKind.Tip => (HudArt.GOLD, "$"),
        _ => (HudArt.GEM, "◆"),
    };

    private static Image Disc(Transform parent, string name, Color color, float size, Vector2 at)
    {
        var image = HudStyle.Place(parent, name, new Vector2(0.5f, 0.5f), at, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Circle;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    // Two crossed bars of light behind the disc; the layer turns them.
    private static void Shine(Transform parent, float size)
    {
        var shine = HudStyle.Place(parent, SHINE, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 1.55f, size * 1.55f));
        for (var i = 0; i < 4; i++)
        {
            var ray = HudStyle.Place(shine.Transform, $"Ray_{i}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 1.55f, size * 0.2f)).GameObject.AddComponent<Image>();
            ray.Sprite = Sprite.RoundedRectangle(size * 0.1f);
            ray.Color = SHINE_COLOR;
            ray.RaycastTarget = false;
            ray.Transform.LocalRotation = MathUtil.Euler(0f, 0f, i * 45f);
        }
    }

    private static Text AmountPlate(Transform parent, float size)
    {
        var plate = HudStyle.Place(parent, "AmountPlate", new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(size * 1.3f, LABEL_SIZE + 10f));
        var back = plate.GameObject.AddComponent<Image>();
        back.Sprite = Sprite.RoundedRectangle((LABEL_SIZE + 10f) / 2f);
        back.Color = HudStyle.CREAM;
        back.RaycastTarget = false;
        var text = HudStyle.Label(plate.Transform, "Amount", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 1.25f, LABEL_SIZE + 6f), LABEL_SIZE, HudStyle.GOLD_DEEP, TextAnchor.MiddleCenter, true);
        text.BestFit = true;
        text.MinFontSize = 18f;
        text.MaxFontSize = LABEL_SIZE;
        plate.GameObject.SetActive(false);
        return text;
    }
}
