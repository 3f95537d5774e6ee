using System.Numerics;
using Engine;

namespace Game;

/// <summary>The pop of a new hire's gem balloon: entering the state shrinks the balloon out of view and hides it.</summary>
public sealed class GemBalloonPopState : StateBehaviour
{
    public const float POP_SECONDS = 0.25f;

    public override void OnStateEnter(Animator animator)
    {
        var balloon = animator.Transform;
        balloon.TweenScale(0f, POP_SECONDS).SetEase(Ease.InBack).OnComplete(() =>
        {
            balloon.GameObject.SetActive(false);
            balloon.LocalScale = Vector3.One;
        });
    }
}
