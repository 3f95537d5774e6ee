using System.Numerics;

namespace Engine;

/// <summary>A box that blocks walking: its centre and size in world units, turned by <see cref="YRotation"/> degrees about world up.</summary>
public record struct NavBox(Vector3 Center, Vector3 Size, float YRotation = 0f);
