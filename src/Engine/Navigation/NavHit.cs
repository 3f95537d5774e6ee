using System.Numerics;

namespace Engine;

/// <summary>A point found on the navigation mesh and its distance from the point asked about.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance);
