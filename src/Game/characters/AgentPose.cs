namespace Game;

/// <summary>
/// One row of a pose table, resolved for a kind and direction: up to two animator bools to set, whether the idle
/// variant "Rand" is drawn anew, the sound and the facing that go with it.
/// </summary>
public readonly record struct AgentPose(
    int BoolCount,
    int FirstBool,
    int SecondBool,
    bool DrawsRand,
    AgentPoseSound Sound,
    int ClipIndex,
    int DistanceIndex,
    AgentPoseFacing Facing)
{
    public static AgentPose None => new(0, 0, 0, false, AgentPoseSound.Keep, -1, -1, AgentPoseFacing.Keep);

    public static AgentPose One(int id) => None with { BoolCount = 1, FirstBool = id };

    public static AgentPose Two(int first, int second) => None with { BoolCount = 2, FirstBool = first, SecondBool = second };

    public bool Sets(int id) => (BoolCount > 0 && FirstBool == id) || (BoolCount > 1 && SecondBool == id);

    /// <summary>Plays clip <paramref name="clip"/>; a <paramref name="distance"/> of -1 leaves the source's maximum distance alone.</summary>
    public AgentPose WithSound(int clip, int distance = -1) => this with { Sound = AgentPoseSound.Play, ClipIndex = clip, DistanceIndex = distance };
}
