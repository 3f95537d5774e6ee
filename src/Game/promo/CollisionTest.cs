using Engine;

namespace Game;

/// <summary>The contact logger: a line on the editor-only channel for each contact that begins.</summary>
public sealed class CollisionTest : Behaviour
{
    public const string COLLISION_ENTER = "콜리전 엔터";
    public const string TRIGGER_ENTER = "온트리거 엔터";

    /// <summary>A solid contact began. The engine reports trigger contacts only, so a scene calls this itself.</summary>
    public void OnCollisionEnter(Collider other) => TwDebug.Log(COLLISION_ENTER);

    protected override void OnTriggerEnter(Collider other) => TwDebug.Log(TRIGGER_ENTER);
}
