namespace Engine;

/// <summary>The stored value of one animator parameter.</summary>
internal struct AnimatorSlot
{
    public int Id;
    public string Name;
    public AnimatorParameterType Type;
    public bool Bool;
    public int Int;
    public float Float;
    /// <summary>Seconds a trigger that is on stays on.</summary>
    public float TriggerRemaining;
    /// <summary>The frame a trigger was set in; its time runs from the next frame.</summary>
    public int TriggerFrame;
}
