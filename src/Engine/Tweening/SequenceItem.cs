namespace Engine;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, at its start time.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(double start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public double Start { get; set; }
    public Tween? Tween { get; }
    public Action? Callback { get; }

    /// <summary>The callback has run (or been passed over silently) in the current pass.</summary>
    public bool Fired { get; set; }
}
