using Engine;

namespace Game;

/// <summary>
/// The branch's quest chain. Its progress events are raised by the features that count (a facility built, a dish
/// sold, a tip collected, an ad watched, a staff member hired, a sub-facility upgraded); the chain listens to the
/// one its current quest counts. A raise with no listener does nothing, and raising has no other effect.
/// </summary>
public sealed class QuestHelper : Behaviour
{
    static QuestHelper()
    {
        Runtime.Created += _ =>
        {
            OnCreateFacility = null;
            OnSellFood = null;
            OnCollectTip = null;
            OnWatchAd = null;
            OnHireStaff = null;
            OnProgressBranch = null;
        };
    }

    /// <summary>A facility was bought from its build tooltip.</summary>
    public static event Action? OnCreateFacility;

    /// <summary>A dish or a drink was handed to a customer, by a staff member or by the player.</summary>
    public static event Action? OnSellFood;

    /// <summary>A tip lying in the world was collected.</summary>
    public static event Action? OnCollectTip;

    /// <summary>A rewarded ad paid out, before its reward runs.</summary>
    public static event Action? OnWatchAd;

    /// <summary>A staff member was hired.</summary>
    public static event Action? OnHireStaff;

    /// <summary>A sub-facility was upgraded: the branch progressed one step.</summary>
    public static event Action? OnProgressBranch;

    public static void RaiseCreateFacility() => OnCreateFacility?.Invoke();

    public static void RaiseSellFood() => OnSellFood?.Invoke();

    public static void RaiseCollectTip() => OnCollectTip?.Invoke();

    public static void RaiseWatchAd() => OnWatchAd?.Invoke();

    public static void RaiseHireStaff() => OnHireStaff?.Invoke();

    public static void RaiseProgressBranch() => OnProgressBranch?.Invoke();
}
