namespace Game;

/// <summary>What a pose does with the agent's sound source, which every pose first switches off.</summary>
public enum AgentPoseSound
{
    /// <summary>The clip stays; the source stays off.</summary>
    Keep,
    /// <summary>The clip is cleared; the source stays off.</summary>
    ClearClip,
    /// <summary>A clip of the agent is set and the source switched on, which plays it as the source is set up.</summary>
    Play,
}
