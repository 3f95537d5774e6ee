namespace Game;

/// <summary>
/// The random gold offer's panel, which the controller shows now and then with an amount that a rewarded ad pays.
/// The panel hides itself (after its slide) and starts the next offer through
/// <see cref="GameController.StartRandomAdRewardHandle"/>, both when it is paid and when it goes unanswered.
/// </summary>
public interface IRandomAdRewardPopup
{
    /// <summary>Shows the amount and slides the panel in; a tap plays the rewarded ad that pays it.</summary>
    void InitRandomAdReward(long amount);

    /// <summary>The offer went unanswered: slides the panel out, hides it and starts the next offer.</summary>
    void DespawnWithAnim();
}
