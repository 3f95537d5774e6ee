namespace Engine;

public enum AnimatorParameterType : byte
{
    Bool,
    Int,
    Float,
    /// <summary>On from <c>SetTrigger</c> until its duration has passed or it is reset.</summary>
    Trigger,
}
