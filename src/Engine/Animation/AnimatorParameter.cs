namespace Engine;

/// <summary>A read-only copy of one animator parameter, for renderers choosing a pose. A trigger's on flag is <see cref="BoolValue"/>.</summary>
public readonly record struct AnimatorParameter(string Name, int Id, AnimatorParameterType Type, bool BoolValue, int IntValue, float FloatValue);
