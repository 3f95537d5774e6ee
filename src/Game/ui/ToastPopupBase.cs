using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A short message that pops in, stays a second and goes. A new message restarts it at once from the beginning, so
/// the last message always gets its full second.
/// </summary>
public sealed class ToastPopupBase : Behaviour
{
    public enum MoveType { Top = 0, Center = 1 }

    public const float SCALE_SECONDS = 0.25f;
    public const float HOLD_SECONDS = 1f;
    public const float SLIDE_SECONDS = 0.5f;
    private static readonly Vector2 TOP_HIDDEN_POSITION = new(0f, 183f);

    private RectTransform? _rectTransform;
    private Sequence? _sequence;

    public Text? MessageText;

    /// <summary>Fades with the scale when the toast has one.</summary>
    public CanvasGroup? Fade;

    protected override void Awake() => _rectTransform = RectTransform;

    public void Init(string message, MoveType moveType)
    {
        if (_sequence is { IsActive: true }) _sequence.Kill();
        var sequence = Tweens.Sequence();
        _sequence = sequence;
        if (MessageText != null) MessageText.Value = message;
        var rect = _rectTransform ?? RectTransform!;
        if (moveType == MoveType.Center)
        {
            rect.LocalScale = Vector3.Zero;
            sequence.Append(rect.TweenScale(1f, SCALE_SECONDS));
            JoinFade(sequence, 1f, SCALE_SECONDS);
            sequence.AppendInterval(HOLD_SECONDS);
            sequence.Append(rect.TweenScale(0f, SCALE_SECONDS));
            JoinFade(sequence, 0f, SCALE_SECONDS);
        }
        else
        {
            rect.AnchoredPosition = TOP_HIDDEN_POSITION;
            sequence.Append(rect.TweenAnchorPos(Vector2.Zero, SLIDE_SECONDS));
            sequence.AppendInterval(HOLD_SECONDS);
            sequence.Append(rect.TweenAnchorPos(TOP_HIDDEN_POSITION, SLIDE_SECONDS));
        }
        sequence.AppendCallback(() => GameObject.SetActive(false));
        sequence.SetTarget(rect);
    }

    private void JoinFade(Sequence sequence, float alpha, float seconds)
    {
        if (Fade == null) return;
        if (alpha > 0f) Fade.Alpha = 0f;
        sequence.Join(Fade.TweenFade(alpha, seconds));
    }
}
