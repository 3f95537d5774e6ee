namespace Game;

/// <summary>What the shared walker asks of the agent it moves: its pose scheme and its facing.</summary>
public interface IWalkAgent
{
    void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction);

    void FaceFrontOrBack(bool isFront);
}
