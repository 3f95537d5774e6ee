using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The gold number over a payment in the world: it rises for a second with a coin sound and a sparkle, then goes
/// back to the pool half a second later. Still, without sound or motion, it is the price label over a carried dish.
/// The number and its coin sit in a container that shifts left as the number grows.
/// </summary>
public sealed class GoldDisplayHelper : Behaviour
{
    public const float RISE = 1f;
    public const float RISE_SECONDS = 1f;
    public const float DESPAWN_DELAY = 0.5f;
    private const float SHIFT_PER_CHARACTER = -0.08f;
    private const float SHIFT_BASE = -0.2f;
    private const string DESPAWN_CALL = "Despawn";
    private const string COIN_CLIP = "Sound/UI/GetCoin";

    private Transform? _container;

    public WorldLabel? _textMeshPro;
    public AudioSource? _audioSource;
    public GameObject? _goldParticle;

    protected override void Awake() => _container = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnDisable() => Transform.KillTweens();

    /// <summary>The rising number at a world position.</summary>
    public void InitEarnGoldEffect(Vector3 position, long value)
    {
        Transform.Position = position;
        WriteValue(value);
        _audioSource?.Play();
        Transform.TweenMoveY(position.Y + RISE, RISE_SECONDS).OnComplete(() => Invoke(DESPAWN_CALL, () => ObjectPool.Despawn(GameObject), DESPAWN_DELAY));
        _goldParticle?.SetActive(true);
    }

    /// <summary>The still label of a price.</summary>
    public void InitEarnGoldValue(long value)
    {
        WriteValue(value);
        _goldParticle?.SetActive(false);
    }

    private void WriteValue(long value)
    {
        var text = value.ToString("N0", CultureInfo.CurrentCulture);
        if (_textMeshPro != null) _textMeshPro.Text = text;
        if (_container != null) _container.LocalPosition = new Vector3(text.Length * SHIFT_PER_CHARACTER + SHIFT_BASE, 0f, 0f);
    }

    /// <summary>The pooled template of the floating number: container (number, coin), sparkle, coin sound.</summary>
    public static Template CreateTemplate() => new("EarnGoldTextDisplayer", go =>
    {
        var container = new GameObject("Container");
        container.Transform.SetParent(go.Transform, false);
        var label = container.AddComponent<WorldLabel>();
        label.FontSize = 34f;
        label.Color = HudStyle.GOLD_DEEP;
        label.Background = new Color(1f, 0.97f, 0.88f, 0.85f);
        var coin = new GameObject("Coin").AddComponent<SpriteBillboard>();
        coin.Transform.SetParent(container.Transform, false);
        coin.Art = HudArt.GOLD;
        coin.Size = 36f;
        coin.Offset = new Vector3(0.55f, 0f, 0f);
        var sparkle = new GameObject("GoldParticle").AddComponent<SpriteBillboard>();
        sparkle.Transform.SetParent(go.Transform, false);
        sparkle.Art = "Icon_Star";
        sparkle.Size = 28f;
        sparkle.Offset = new Vector3(0.3f, 0.45f, 0f);
        var audio = go.AddComponent<AudioSource>();
        if (SoundManager.HasInstance) audio.Clip = SoundManager.Instance.GetOrAddAudioClip(COIN_CLIP);
        var helper = go.AddComponent<GoldDisplayHelper>();
        helper._textMeshPro = label;
        helper._audioSource = audio;
        helper._goldParticle = sparkle.GameObject;
    });
}
