namespace Game;

/// <summary>Whether a pose turns the agent's front or back to the camera.</summary>
public enum AgentPoseFacing
{
    Keep,
    Front,
    Back,
}
