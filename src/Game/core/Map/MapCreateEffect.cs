using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A burst that plays once each time its object is switched on, then switches the object off again.</summary>
public sealed class MapCreateEffect : Behaviour
{
    private const float DURATION = 0.9f;
    private const float RISE = 0.8f;

    private Vector3 _restPosition;

    protected override void Awake() => _restPosition = Transform.LocalPosition;

    protected override void OnEnable() => StartRoutine(Burst());

    private IEnumerator Burst()
    {
        var elapsed = 0f;
        while (elapsed < DURATION)
        {
            var t = elapsed / DURATION;
            Transform.LocalScale = new Vector3(0.4f + t * 1.1f);
            Transform.LocalPosition = _restPosition + new Vector3(0f, t * RISE, 0f);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = _restPosition;
        GameObject.SetActive(false);
    }
}
