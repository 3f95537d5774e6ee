namespace Bench;

/// <summary>The bare loop's agent: a plain heap object with one virtual step a frame, the floor the engine is held to.</summary>
public abstract class BareAgent
{
    public abstract void Update(float dt);
}
