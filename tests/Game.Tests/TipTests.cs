/*
 * Tests the tips a sale leaves, by driving GameController.PlaceTip and reading the TipBase that
 * ends up under a spot. TipFixture boots a fresh game for each case and provides the spot. The
 * roll tests seed the game's random source with SEED, repeat its draws in Draws and use
 * BonusPlacing to set the threshold right on a draw. The other tests skip the chance with Force,
 * so that only amounts, stacking or collecting decide the outcome.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Tips: the chance and perfect rolls, the amount's rounding, stacking at one spot, and collecting.</summary>
public class TipTests
{
    /// <summary>
    /// The game's source and the mirror in Draws must both start from this value, or the predicted
    /// rolls no longer match the sale's.
    /// </summary>
    private const int SEED = 4242;

    /// <summary>A booted game with a tip spot in the world.</summary>
    private sealed class TipFixture : IDisposable
    {
        /// <summary>
        /// Field initializers run from top to bottom, so the game is booted before the next field
        /// reads GameController.Instance.
        /// </summary>
        public readonly GameTestHost Host = GameTestHost.Create().Boot();
        public readonly GameController Controller = GameController.Instance;
        public readonly Transform Spot;

        public TipFixture()
        {
            var spot = new GameObject("TipSpot");
            // Away from the origin, so that a floating number left at zero would fail the position
            // check.
            spot.Transform.Position = new Vector3(2f, 0f, 3f);
            Spot = spot.Transform;
        }

        /// <summary>Every sale tips; the perfect roll always or never succeeds.</summary>
        public void Force(bool perfect)
        {
            // A perfect bonus of 100 lifts the threshold to 115, above any roll from 0 to 100; -15
            // brings it to 0, and no roll is strictly below that.
            Controller.BonusValue_TipProb = 1f;
            Controller.BonusValue_PerfectTip = perfect ? 100f : -15f;
        }

        public TipBase? Lying => Spot.GameObject.GetComponentInChildren<TipBase>();

        public void Dispose() => Host.Dispose();
    }

    /// <summary>The two draws a sale makes from the game's source seeded with <see cref="SEED"/>.</summary>
    private static (float Chance, float Perfect) Draws()
    {
        // Tuple elements are evaluated left to right, so the first draw is the chance and the
        // second the perfect roll, scaled to 0 to 100. Swapping them would pair each threshold
        // with the wrong draw.
        var mirror = new Random(SEED);
        return ((float)mirror.NextDouble(), (float)mirror.NextDouble() * 100f);
    }

    /// <summary>The bonus that puts <paramref name="threshold"/> exactly on <paramref name="target"/> in single precision.</summary>
    private static float BonusPlacing(float target, Func<float, float> threshold)
    {
        // The subtraction can miss by rounding, so the loops walk up to eight neighbouring floats
        // each way until the sum hits the target. For a target of 40 and a threshold of b + 15,
        // the first guess of 25 already fits.
        var bonus = target - threshold(0f);
        for (var i = 0; i < 8 && threshold(bonus) < target; i++) bonus = MathF.BitIncrement(bonus);
        for (var i = 0; i < 8 && threshold(bonus) > target; i++) bonus = MathF.BitDecrement(bonus);
        Assert.Equal(target, threshold(bonus));
        return bonus;
    }

    /// <summary>
    /// The null rows come in pairs: a threshold equal to the draw leaves no tip, and one 0.0001
    /// higher does, which pins the comparison as strict. Level 6 repeats this with a brand bonus of
    /// 5 x 0.01.
    /// </summary>
    public static TheoryData<float?, int, float, bool> Chances => new()
    {
        // tutorial offset (null: the chance lands on the draw, plus the shift), brand level, shift, tip left
        { 1f, 1, 0f, true },
        { -0.25f, 1, 0f, false },
        { null, 1, 0f, false },
        { null, 1, 1e-4f, true },
        { null, 6, 0f, false },
        { null, 6, 1e-4f, true },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void A_tip_falls_when_the_draw_is_below_the_base_chance_plus_the_tutorial_and_brand_offsets(float? tutorial, int brandLevel, float shift, bool tipLeft)
    {
        using var f = new TipFixture();
        var c = f.Controller;
        c.BrandBonusValue_TipProb = (brandLevel - 1) * 0.01f;
        // The plus binds tighter than ??, so the shift counts only in the null rows. Keep the
        // order of the lambda's additions: in single precision another order can round differently
        // and miss the exact draw.
        c.BonusValue_TipProb = tutorial ?? BonusPlacing(Draws().Chance, b => c.DEFAULT_TIP_PROBABILITY + b + c.BrandBonusValue_TipProb) + shift;

        // Seeded right before the sale; a draw taken in between would shift both rolls.
        GameRandom.Seed(SEED);
        c.PlaceTip(f.Spot, Vector3.Zero, 100, 1f);

        Assert.Equal(tipLeft, f.Lying != null);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_tip_is_perfect_only_when_its_roll_is_strictly_below_15_plus_the_equipment_points(bool oneStepAbove, bool perfect)
    {
        using var f = new TipFixture();
        var c = f.Controller;
        c.BonusValue_TipProb = 1f;
        // With this bonus the roll equals the threshold and must fail; the next larger float must
        // let it succeed.
        var bonus = BonusPlacing(Draws().Perfect, b => b + c.DEFAULT_PERFECT_TIP_PROBABILITY * 100f);
        c.BonusValue_PerfectTip = oneStepAbove ? MathF.BitIncrement(bonus) : bonus;

        GameRandom.Seed(SEED);
        c.PlaceTip(f.Spot, Vector3.Zero, 100, 1f);

        Assert.Equal(perfect, f.Lying!.IsPerfect);
        Assert.Equal(perfect ? 50L : 25L, f.Lying.Value);
    }

    /// <summary>
    /// An ordinary tip is a quarter of the payment and a perfect one half. 10 gives 2.5 and rounds
    /// to 2, 30 gives 7.5 and rounds to 8, and a perfect 10 at factor 1.5 gives 7.5, so 8.
    /// </summary>
    public static TheoryData<long, float, bool, long> Amounts => new()
    {
        // payment, tip factor, perfect, tip
        { 10, 1f, false, 2 },
        { 18, 1f, false, 4 },
        { 30, 1f, false, 8 },
        { 37, 1f, true, 18 },
        { 10, 1.5f, true, 8 },
        // 15 x 0.3f is 4.5 in single precision (4 to even) but 4.5000002 when widened first (5)
        { 30, 0.3f, true, 4 },
        // a payment beyond 32 bits
        { 40_000_000_000L, 1f, false, 10_000_000_000L },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_amount_is_a_share_of_the_payment_times_the_tip_factor_in_single_precision_halves_to_even(long payment, float tipCoe, bool perfect, long tip)
    {
        using var f = new TipFixture();
        f.Force(perfect);
        f.Controller.PlaceTip(f.Spot, Vector3.Zero, payment, tipCoe);
        Assert.Equal(tip, f.Lying!.Value);
    }

    /// <summary>
    /// The coin's value grows from 2 to 6 to 1,240 as tips of 2, 4 and 1,234 land on it, while its
    /// look follows the latest tip.
    /// </summary>
    [Fact]
    public void Tips_at_one_spot_stack_into_one_coin_with_the_newest_look_and_the_first_harvest_point()
    {
        using var f = new TipFixture();
        f.Force(false);
        f.Controller.PlaceTip(f.Spot, new Vector3(1f, 0f, 1f), 8, 1f);
        var tip = f.Lying!;
        Assert.Equal("2", tip._valueText!.Text);
        Assert.False(tip._perfectGlowObject!.ActiveSelf);

        f.Force(true);
        f.Controller.PlaceTip(f.Spot, new Vector3(9f, 0f, 9f), 8, 1f);
        Assert.Same(tip, f.Lying);
        Assert.Equal(6L, tip.Value);
        Assert.True(tip._perfectValueText!.GameObject.ActiveSelf && tip._perfectGlowObject.ActiveSelf);
        Assert.False(tip._valueText.GameObject.ActiveSelf);
        Assert.Equal("6", tip._perfectValueText.Text);

        f.Force(false);
        // The expected comma in "1,240" depends on the culture, so it is fixed for this call.
        HudTestKit.WithInvariantCulture(() => f.Controller.PlaceTip(f.Spot, Vector3.Zero, 4936, 1f));
        Assert.Equal(1240L, tip.Value);
        Assert.Equal("1,240", tip._valueText.Text);
        Assert.False(tip._perfectGlowObject.ActiveSelf);
        Assert.Equal(new Vector3(1f, 0f, 1f), tip.AutotipHarvestPosition);
        Assert.Single(f.Spot.Children);
        Assert.Equal(new[] { tip }, StaffManager.Instance.SpawnedTipBases);
    }

    [Fact]
    public void Collecting_pays_once_with_a_floating_number_sound_and_quest_count_and_returns_the_coin_to_the_pool()
    {
        using var f = new TipFixture();
        f.Force(false);
        f.Controller.PlaceTip(f.Spot, Vector3.Zero, 40, 1f);
        var tip = f.Lying!;
        Assert.Contains(tip, StaffManager.Instance.SpawnedTipBases);
        // Read before the harvest, since the payment is checked as a difference.
        var gold = GameManager.Instance.Gold;
        var collected = 0;
        QuestHelper.OnCollectTip += () => collected++;
        Log.ClearCaptured();

        tip.HarvestTip();
        // The second harvest must change nothing: gold, quest count and sound are each checked for
        // a single payment.
        tip.HarvestTip();

        Assert.Equal(gold + 10, GameManager.Instance.Gold);
        Assert.Equal(1, collected);
        Assert.Single(Log.Captured, e => e.Message.EndsWith("PlayUINum: " + UISound.GET_COIN));
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.False(ObjectPool.IsSpawned(tip.GameObject));
        Assert.Empty(StaffManager.Instance.SpawnedTipBases);
        var number = f.Controller.Transform.Children.Select(c => c.GameObject.GetComponent<GoldDisplayHelper>()).Single(h => h != null && h.GameObject.ActiveSelf)!;
        Assert.Equal("10", number._textMeshPro!.Text);
        Assert.Equal(f.Spot.Position, number.Transform.Position);

        // A new tip at the same spot starts from its own 5, not from the 10 already collected.
        f.Controller.PlaceTip(f.Spot, Vector3.Zero, 20, 1f);
        Assert.Equal(5L, f.Lying!.Value);
    }
}
