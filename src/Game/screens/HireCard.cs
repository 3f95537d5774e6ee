using Engine;

namespace Game;

/// <summary>The scene objects of one staff kind's card in a hiring set: its frame, count, prices, buttons and full marker.</summary>
public sealed class HireCard
{
    public GameObject? Frame;
    public Text? CountText;

    /// <summary>The slot's limit beside the count.</summary>
    public Text? LimitText;

    public Button? HireBtn;
    public Button? HireGemBtn;
    public GameObject? Full;
    public Text? CostText;
    public Text? GemCostText;
}
