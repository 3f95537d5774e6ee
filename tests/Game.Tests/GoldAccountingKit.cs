using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Accounts for every gold change of a play-through on the real game: a sale (announced by the sell event just
/// before its payment) must pay what the caller's rule says, a collected tip exactly its value, an upgrade its
/// price; any other change fails the test. <see cref="Play"/> runs the game frame by frame, checking the caller's
/// rules every frame, collecting the lying tips and upgrading one station at fixed intervals.
/// </summary>
public sealed class GoldAccountingKit
{
    private enum GoldCause { None, Payment, Tip, Upgrade }

    private readonly Func<long> _paymentRule;
    private readonly long _startGold;
    private GoldCause _cause;
    private long _gold;

    /// <param name="paymentRule">What one sale pays at the moment it is paid.</param>
    public GoldAccountingKit(Func<long> paymentRule)
    {
        _paymentRule = paymentRule;
        _gold = _startGold = GameManager.Instance.Gold;
        QuestHelper.OnSellFood += OnSale;
        GameManager.OnGoldChange += OnGoldChange;
    }

    public long Paid { get; private set; }
    public long Tips { get; private set; }
    public long Spent { get; private set; }
    public int Sales { get; private set; }
    public int Payments { get; private set; }
    public int Upgrades { get; private set; }

    /// <summary>
    /// Runs <paramref name="minutes"/> of play, calling <paramref name="everyFrame"/> after each frame. Every
    /// <paramref name="tipHarvestSeconds"/> the lying tips are collected; every <paramref name="upgradeSeconds"/>
    /// the station is upgraded when the gold covers it, and its new boxes are tapped open when
    /// <paramref name="openBoxes"/> is set.
    /// </summary>
    public void Play(GameTestHost host, float minutes, Action everyFrame, SubFacilityBase station, int tipHarvestSeconds, int upgradeSeconds, bool openBoxes)
    {
        var framesPerSecond = (int)MathF.Round(1f / host.FrameDelta);
        var frames = (int)(minutes * 60f) * framesPerSecond;
        for (var frame = 1; frame <= frames; frame++)
        {
            host.Step();
            everyFrame();
            if (frame % (tipHarvestSeconds * framesPerSecond) == 0)
                foreach (var tip in StaffManager.Instance.SpawnedTipBases.ToArray())
                {
                    _cause = GoldCause.Tip;
                    var value = tip.Value;
                    var before = _gold;
                    tip.HarvestTip();
                    Assert.Equal(before + value, _gold);
                }
            if (frame % (upgradeSeconds * framesPerSecond) == 0 && GameManager.Instance.Gold >= station.CurrentUpgradeCost())
            {
                _cause = GoldCause.Upgrade;
                Assert.True(station.UpgradeSubFacility());
                if (openBoxes) CafeTestKit.TapBoxes(station);
                Upgrades++;
            }
        }
    }

    /// <summary>The wallet holds the starting gold plus the payments and tips, less the upgrades, and one payment came with each sale.</summary>
    public void AssertBalanced()
    {
        Assert.Equal(Sales, Payments);
        Assert.Equal(_startGold + Paid + Tips - Spent, GameManager.Instance.Gold);
    }

    private void OnSale()
    {
        Sales++;
        _cause = GoldCause.Payment;
    }

    private void OnGoldChange()
    {
        var delta = GameManager.Instance.Gold - _gold;
        _gold = GameManager.Instance.Gold;
        switch (_cause)
        {
            case GoldCause.Payment:
                Assert.Equal(_paymentRule(), delta);
                Paid += delta;
                Payments++;
                break;
            case GoldCause.Tip:
                Tips += delta;
                break;
            case GoldCause.Upgrade:
                Spent -= delta;
                break;
            default:
                Assert.Fail($"A gold change of {delta} came from nothing the test knows.");
                break;
        }
        _cause = GoldCause.None;
    }
}
