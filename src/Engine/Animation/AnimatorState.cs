namespace Engine;

/// <summary>
/// A state of an animator named by a bool or trigger parameter: active while the bool is on, or for the trigger's
/// duration after each firing. Its behaviours hear every enter and exit.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<StateBehaviour> _behaviours = new();

    internal AnimatorState(string name, string parameter, float triggerDuration)
    {
        Name = name;
        Parameter = parameter;
        ParameterId = Animator.StringToHash(parameter);
        TriggerDuration = triggerDuration;
    }

    public string Name { get; }

    public string Parameter { get; }

    public int ParameterId { get; }

    /// <summary>How long the state lasts when its parameter is a trigger.</summary>
    public float TriggerDuration { get; }

    public bool IsActive { get; internal set; }

    /// <summary>The next state driven by the same parameter.</summary>
    internal AnimatorState? NextOnParameter { get; set; }

    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }

    internal void Enter(Animator animator)
    {
        if (IsActive) return;
        IsActive = true;
        for (var i = 0; i < _behaviours.Count; i++)
        {
            try { _behaviours[i].OnStateEnter(animator); }
            catch (Exception e) { Runtime.Current.ReportException(e, $"{_behaviours[i].GetType().Name}.OnStateEnter ({Name})"); }
        }
    }

    internal void Exit(Animator animator)
    {
        if (!IsActive) return;
        IsActive = false;
        for (var i = 0; i < _behaviours.Count; i++)
        {
            try { _behaviours[i].OnStateExit(animator); }
            catch (Exception e) { Runtime.Current.ReportException(e, $"{_behaviours[i].GetType().Name}.OnStateExit ({Name})"); }
        }
    }
}
