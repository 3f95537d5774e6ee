using Engine;

namespace Game;

/// <summary>
/// The rule of the player's one-of-a-kind job buttons (the clean button of the dirty seats, the carry button of the
/// dishes on a serving bar): every button of the kind hides; then, while the player is idle, only the button of the
/// oldest job the player may take shows, armed with that job, however many more wait.
/// </summary>
public static class OldestJobButton
{
    /// <param name="buttons">Every button of the kind made so far.</param>
    /// <param name="jobs">The jobs, oldest first.</param>
    /// <param name="isOffered">Whether the player may take a job.</param>
    /// <param name="buttonOf">A job's button; none leaves every button hidden.</param>
    /// <param name="onTap">What a tap on the shown button does with its job.</param>
    public static void Refresh<TJob>(IEnumerable<LeanSelectableCallback?> buttons, IReadOnlyList<TJob> jobs, Func<TJob, bool> isOffered, Func<TJob, LeanSelectableCallback?> buttonOf, Action<TJob> onTap)
    {
        TwDebug.Log("CheckOrderToPlayerWork");
        foreach (var button in buttons)
            if (EngineObject.IsAlive(button)) button!.GameObject.SetActive(false);
        if (PlayerTakeover.Player is not { IsIdle: true }) return;
        for (var i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (!isOffered(job)) continue;
            if (buttonOf(job) is not { } target) return;
            target.SetCallback(() => onTap(job));
            target.GameObject.SetActive(true);
            return;
        }
    }
}
