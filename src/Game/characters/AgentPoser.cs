using Engine;

namespace Game;

/// <summary>
/// Applies an agent's pose table to its animator, sound source and figure: every pose first clears the table's
/// bools and switches the source off, then sets its own bools, facing and sound. Bools the new pose sets again are
/// left on rather than switched off and on, so a state does not restart for the same pose.
/// </summary>
public sealed class AgentPoser
{
    private readonly AgentPoseTable _table;
    private readonly Animator? _animator;

    public AgentPoser(AgentPoseTable table, Animator? animator)
    {
        _table = table;
        _animator = animator;
    }

    /// <summary>The work or footstep sound.</summary>
    public AudioSource? AudioSource;

    public AudioClip?[] AudioClips = [];

    /// <summary>The maximum distances the poses give the source, by their distance index.</summary>
    public int[] AudioDistance = [0, 0, 0];

    /// <summary>The drawn figure, turned to show its back or its front.</summary>
    public FigureRenderer? Figure;

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction, bool isCarry)
    {
        var pose = _table.Resolve(kind, direction, isCarry);
        if (_animator != null)
        {
            var clear = _table.ClearListFor(kind);
            for (var i = 0; i < clear.Count; i++)
                if (!pose.Sets(clear[i])) _animator.SetBool(clear[i], false);
        }
        if (AudioSource != null) AudioSource.Enabled = false;

        if (_animator != null)
        {
            if (pose.DrawsRand) _animator.SetInteger(AgentPoseTable.RAND, GameRandom.Range(0, 4));
            if (pose.BoolCount > 0) _animator.SetBool(pose.FirstBool, true);
            if (pose.BoolCount > 1) _animator.SetBool(pose.SecondBool, true);
        }
        if (pose.Facing != AgentPoseFacing.Keep) FaceFrontOrBack(pose.Facing == AgentPoseFacing.Front);
        ApplySound(pose);
    }

    public void FaceFrontOrBack(bool isFront)
    {
        if (Figure != null) Figure.FaceBack = !isFront;
    }

    private void ApplySound(in AgentPose pose)
    {
        if (AudioSource == null) return;
        switch (pose.Sound)
        {
            case AgentPoseSound.ClearClip:
                AudioSource.Clip = null;
                break;
            case AgentPoseSound.Play:
                AudioSource.Clip = pose.ClipIndex < AudioClips.Length ? AudioClips[pose.ClipIndex] : null;
                if (pose.DistanceIndex >= 0 && pose.DistanceIndex < AudioDistance.Length) AudioSource.MaxDistance = AudioDistance[pose.DistanceIndex];
                AudioSource.Enabled = true;
                break;
        }
    }
}
