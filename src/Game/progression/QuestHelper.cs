using Engine;

namespace Game;

/// <summary>
/// The branch's quest chain. Its progress events are raised by the features that count (a facility built, a dish
/// sold, a tip collected, an ad watched, a staff member hired, a sub-facility upgraded); the chain listens to the
/// one its current quest counts. A raise with no listener does nothing, and raising has no other effect.
/// </summary>
public sealed class QuestHelper : Behaviour
{
    /// <summary>A facility was bought from its build tooltip.</summary>
    public static event Action? OnCreateFacility
    {
        add => Events.CreateFacility.Add(value);
        remove => Events.CreateFacility.Remove(value);
    }

    /// <summary>A dish or a drink was handed to a customer, by a staff member or by the player.</summary>
    public static event Action? OnSellFood
    {
        add => Events.SellFood.Add(value);
        remove => Events.SellFood.Remove(value);
    }

    /// <summary>A tip lying in the world was collected.</summary>
    public static event Action? OnCollectTip
    {
        add => Events.CollectTip.Add(value);
        remove => Events.CollectTip.Remove(value);
    }

    /// <summary>A rewarded ad paid out, before its reward runs.</summary>
    public static event Action? OnWatchAd
    {
        add => Events.WatchAd.Add(value);
        remove => Events.WatchAd.Remove(value);
    }

    /// <summary>A staff member was hired.</summary>
    public static event Action? OnHireStaff
    {
        add => Events.HireStaff.Add(value);
        remove => Events.HireStaff.Remove(value);
    }

    /// <summary>A sub-facility was upgraded: the branch progressed one step.</summary>
    public static event Action? OnProgressBranch
    {
        add => Events.ProgressBranch.Add(value);
        remove => Events.ProgressBranch.Remove(value);
    }

    private static GameEvents Events => GameSession.Current.Events;

    public static void RaiseCreateFacility() => Events.CreateFacility.Raise();

    public static void RaiseSellFood() => Events.SellFood.Raise();

    public static void RaiseCollectTip() => Events.CollectTip.Raise();

    public static void RaiseWatchAd() => Events.WatchAd.Raise();

    public static void RaiseHireStaff() => Events.HireStaff.Raise();

    public static void RaiseProgressBranch() => Events.ProgressBranch.Raise();
}
