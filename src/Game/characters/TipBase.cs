using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A coin a customer left where it was served. It lies in the world, pooled, until it is collected by a tap, by the
/// auto-tip staff member or by a tutorial step; further tips at the same spot add to it. While it lies it is listed
/// in <see cref="StaffManager.SpawnedTipBases"/>, where the auto-tip staff member picks its targets.
/// </summary>
public sealed class TipBase : Behaviour
{

    /// <summary>The physics layer that the tap ray tests for tips.</summary>
    public const int TIP_LAYER = GameLayers.TIP;

    private const string AMOUNT_FORMAT = "N0";
    private const float TIP_BUTTON_HEIGHT = 0.6f;

    private long _value;
    private bool _isLying;
    private int _lyingStamp;

    /// <summary>The amount shown on a normal tip.</summary>
    public WorldLabel? _valueText;

    /// <summary>The amount shown on a perfect tip.</summary>
    public WorldLabel? _perfectValueText;

    /// <summary>The glow around a perfect tip.</summary>
    public GameObject? _perfectGlowObject;

    /// <summary>The coin and the amount label, turned to face the camera when the tip is placed.</summary>
    public Transform? _modelTr;
    public Transform? _amountTr;

    /// <summary>Where the auto-tip staff member stands to collect this tip.</summary>
    public Vector3 AutotipHarvestPosition;

    /// <summary>The gold the tip pays: every amount added since it was placed.</summary>
    public long Value => _value;

    /// <summary>The look of the last roll added.</summary>
    public bool IsPerfect { get; private set; }

    /// <summary>Lying in the world, not yet collected.</summary>
    public bool IsLying => _isLying;

    /// <summary>
    /// Counts the placements of this pooled object: a collector that aimed at one placement compares it, so a tip
    /// collected and placed again elsewhere is never taken for the one it aimed at.
    /// </summary>
    public int LyingStamp => _lyingStamp;

    /// <summary>Placed from the pool at a spot: takes the amount and the look, faces the camera and is listed.</summary>
    public void InitTip(long value, bool isPerfect, Vector3 autotipPosition)
    {
        _value = value;
        _isLying = true;
        _lyingStamp++;
        ShowLook(isPerfect);
        FaceCamera();
        AutotipHarvestPosition = autotipPosition;
        if (StaffManager.HasInstance) StaffManager.Instance.SpawnedTipBases.Add(this);
    }

    /// <summary>Another tip at the same spot: the amounts add up and the newest roll decides the look.</summary>
    public void UpdateTip(long value, bool isPerfect)
    {
        _value += value;
        ShowLook(isPerfect);
    }

    /// <summary>
    /// Collects the tip: the coin sound, the gold with a floating number, the quest count, back to the pool. A tip
    /// that is not lying (already collected this frame by another collector) pays nothing.
    /// </summary>
    public void HarvestTip()
    {
        if (!_isLying) return;
        _isLying = false;
        UISound.Play(UISound.GET_COIN);
        // A phone also plays a soft haptic here when vibration is on; the desktop has no haptics.
        if (GameController.HasInstance) GameController.Instance.EarnGoldWithParticle(_value, Transform.Position, WalletCause.Tip);
        if (StaffManager.HasInstance) StaffManager.Instance.SpawnedTipBases.Remove(this);
        QuestHelper.RaiseCollectTip();
        ObjectPool.Despawn(GameObject);
    }

    private void ShowLook(bool isPerfect)
    {
        IsPerfect = isPerfect;
        _valueText?.GameObject.SetActive(!isPerfect);
        _perfectValueText?.GameObject.SetActive(isPerfect);
        _perfectGlowObject?.SetActive(isPerfect);
        var shown = isPerfect ? _perfectValueText : _valueText;
        var amount = _value.ToString(AMOUNT_FORMAT, CultureInfo.CurrentCulture);
        if (shown != null) shown.Text = amount;
        GetComponent<WorldButton>()?.SetLabel(amount, isPerfect ? HudStyle.ORANGE_DEEP : HudStyle.GOLD_DEEP);
    }

    private void FaceCamera()
    {
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : null;
        if (camera == null) return;
        if (_modelTr != null) _modelTr.Rotation = camera.Transform.Rotation;
        if (_amountTr != null) _amountTr.Rotation = camera.Transform.Rotation;
    }

    /// <summary>
    /// The pooled tip: an upright gold coin facing the camera, the amount over it (plain or, for a perfect tip, larger
    /// in orange with a glow ring on the floor) and a tap collider on the tips' layer.
    /// </summary>
    public static Template CreateTemplate() => new("Tip", go =>
    {
        go.Layer = TIP_LAYER;
        var collider = go.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, 0.5f, 0f);
        collider.Radius = 0.6f;

        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        AddShape(model, ShapeType.Cylinder, new Vector3(0.55f, 0.1f, 0.55f), HudStyle.GOLD, MathUtil.Euler(90f, 0f, 0f));
        AddShape(model, ShapeType.Cylinder, new Vector3(0.36f, 0.12f, 0.36f), HudStyle.GOLD_DEEP, MathUtil.Euler(90f, 0f, 0f));
        model.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);

        var glow = new GameObject("PerfectGlow");
        glow.Transform.SetParent(go.Transform, false);
        var ring = glow.AddComponent<ShapeRenderer>();
        ring.Shape = ShapeType.Torus;
        ring.Size = new Vector3(1.1f, 0.06f, 1.1f);
        ring.Offset = new Vector3(0f, 0.05f, 0f);
        ring.Color = new Color(1f, 0.78f, 0.25f, 0.8f);
        ring.Outline = false;

        var amount = new GameObject("Amount");
        amount.Transform.SetParent(go.Transform, false);
        amount.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        var tip = go.AddComponent<TipBase>();
        tip._valueText = AddAmount(amount, "ValueText", 28f, HudStyle.GOLD_DEEP);
        tip._perfectValueText = AddAmount(amount, "PerfectValueText", 34f, HudStyle.ORANGE_DEEP);
        tip._perfectGlowObject = glow;
        tip._modelTr = model.Transform;
        tip._amountTr = amount.Transform;
        // The coin is drawn as a button over the world, with the amount on its foot.
        WorldButton.Ensure(go, WorldButtonKind.Tip, TIP_BUTTON_HEIGHT).HideModel().OnTap = tip.HarvestTip;
    });

    private static void AddShape(GameObject parent, ShapeType type, Vector3 size, Color color, Quaternion rotation)
    {
        var shape = parent.AddComponent<ShapeRenderer>();
        shape.Shape = type;
        shape.Size = size;
        shape.LocalRotation = rotation;
        shape.Color = color;
        shape.CastShadow = type == ShapeType.Cylinder && size.X > 0.5f;
    }

    private static WorldLabel AddAmount(GameObject parent, string name, float size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var label = go.AddComponent<WorldLabel>();
        label.FontSize = size;
        label.Color = color;
        label.Background = new Color(1f, 0.97f, 0.88f, 0.85f);
        return label;
    }
}
