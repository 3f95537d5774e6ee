namespace Engine;

/// <summary>Code attached to an animator state: told when the state is entered and left.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}
