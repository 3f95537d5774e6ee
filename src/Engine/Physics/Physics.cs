using System.Numerics;

namespace Engine;

/// <summary>Physics queries against the enabled colliders on active objects of the running engine.</summary>
public static class Physics
{
    private static PhysicsSystem System => PhysicsSystem.Of(Runtime.Current);

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/> whose layer is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.EVERYTHING, TriggerInteraction triggers = TriggerInteraction.Include)
        => System.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider on the ray within the distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.EVERYTHING, TriggerInteraction triggers = TriggerInteraction.Include)
        => System.RaycastAll(ray, maxDistance, layerMask, triggers);

    /// <summary>Adds the colliders touching a sphere to <paramref name="results"/>; returns how many were added.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.EVERYTHING, TriggerInteraction triggers = TriggerInteraction.Include)
        => System.Overlap(WorldShape.Sphere(center, MathF.Abs(radius)), results, layerMask, triggers);

    /// <summary>Adds the colliders touching a turned box to <paramref name="results"/>; returns how many were added.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = LayerMask.EVERYTHING, TriggerInteraction triggers = TriggerInteraction.Include)
    {
        var m = Matrix4x4.CreateFromQuaternion(orientation) * Matrix4x4.CreateTranslation(center);
        return System.Overlap(WorldShape.FromMatrix(m, Vector3.Zero, halfExtents * 2f), results, layerMask, triggers);
    }
}
