namespace Engine;

/// <summary>
/// Runs the replies of the local services on the main thread, as the platform's services report back: never in
/// the frame the request was made, and after a delay of real time when one is given (a simulated ad, a load).
/// </summary>
internal sealed class ServiceScheduler : IFrameSystem
{
    private const double TIME_EPSILON = 1e-6;

    private readonly record struct Reply(Action Action, double DueAt, int PostedFrame);

    private readonly Runtime _runtime;
    private List<Reply> _pending = new();
    private List<Reply> _running = new();

    private ServiceScheduler(Runtime runtime) => _runtime = runtime;

    public static ServiceScheduler Current => Of(Runtime.Current);

    public static ServiceScheduler Of(Runtime runtime) => runtime.GetSystem(FramePhase.Physics, rt => new ServiceScheduler(rt));

    public void Post(Action action, float delaySeconds = 0f)
        => _pending.Add(new Reply(action, _runtime.Clock.UnscaledTime + Math.Max(0f, delaySeconds), _runtime.Clock.FrameCount));

    public void Tick()
    {
        if (_pending.Count == 0) return;
        (_running, _pending) = (_pending, _running);
        var now = _runtime.Clock.UnscaledTime + TIME_EPSILON;
        var frame = _runtime.Clock.FrameCount;
        foreach (var reply in _running)
        {
            if (reply.PostedFrame >= frame || reply.DueAt > now)
            {
                _pending.Add(reply);
                continue;
            }
            try { reply.Action(); }
            catch (Exception e) { _runtime.ReportException(e, "a service callback"); }
        }
        _running.Clear();
    }
}
