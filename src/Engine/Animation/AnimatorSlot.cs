namespace Engine;

/// <summary>
/// The stored value of one animator parameter. Kept small (its name is looked up from the id when asked for): every
/// agent writes its pose parameters every frame, and with thousands of agents the slots they touch must stay in cache.
/// </summary>
internal struct AnimatorSlot
{
    public int Id;
    public int Int;
    public float Float;
    /// <summary>Seconds a trigger that is on stays on.</summary>
    public float TriggerRemaining;
    /// <summary>The frame a trigger was set in; its time runs from the next frame.</summary>
    public int TriggerFrame;
    public AnimatorParameterType Type;
    public bool Bool;
}
