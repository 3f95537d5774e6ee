/*
 * Guards the world matrices and rotations that transforms keep between changes. A three-level
 * chain and a second parent go through a cumulative list of moves, turns, scalings and
 * reparentings. After each one a frame is stepped and the kept values are compared with ones
 * recomputed from local values up the parent chain.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

/// <summary>World placements are kept between changes; whatever changes, in whatever order, they match a fresh composition.</summary>
public class TransformTests
{
    /// <summary>
    /// System.Numerics matrices act on row vectors, so products read left to right: scale, rotate,
    /// translate, then the parent. With the leaf at (0, 0.8, 0) and the root at (1, 0, 2), the
    /// translation comes out as (1, 0.8, 2).
    /// </summary>
    private static Matrix4x4 Composed(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * Composed(t.Parent);
    }

    /// <summary>
    /// Quaternion products apply the right operand first, so the parent stands on the left, the
    /// reverse of the matrix order. The test compares exactly, so the normalising at each level
    /// below the root counts too.
    /// </summary>
    private static Quaternion ComposedRotation(Transform t)
        => t.Parent == null ? t.LocalRotation : Quaternion.Normalize(ComposedRotation(t.Parent) * t.LocalRotation);

    [Fact]
    public void A_childs_world_placement_and_its_inverse_follow_every_change_above_and_at_it()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").Transform;
        var mid = new GameObject("mid").Transform;
        var leaf = new GameObject("leaf").Transform;
        var other = new GameObject("other").Transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        leaf.LocalPosition = new Vector3(0f, 0.8f, 0f);
        other.Position = new Vector3(5f, 0f, -2f);
        // Steps build on the state left by those before them, so their order matters. The root
        // moves twice because a change made after the values were read is what exposes a stale
        // copy.
        var steps = new (string Name, Action Change)[]
        {
            ("nothing", () => { }),
            ("the root moves", () => root.Position = new Vector3(1f, 0f, 2f)),
            ("the root moves again", () => root.Position += new Vector3(0.25f, 0f, 0f)),
            ("the middle turns", () => mid.LocalRotation = MathUtil.Euler(0f, 30f, 0f)),
            ("the leaf grows", () => leaf.LocalScale = new Vector3(2f, 2f, 2f)),
            ("the leaf moves", () => leaf.LocalPosition = new Vector3(1f, 0f, 0f)),
            ("the root moves and the leaf turns", () => { root.Position = new Vector3(-3f, 1f, 0f); leaf.LocalRotation = MathUtil.Euler(0f, 90f, 0f); }),
            ("the leaf moves to another parent, keeping its place", () => leaf.SetParent(other, true)),
            ("the new parent moves", () => other.Position = new Vector3(6f, 0f, -2f)),
            ("the leaf moves back, keeping its local values", () => leaf.SetParent(mid, false)),
            ("the leaf is placed in the world", () => leaf.Position = new Vector3(2f, 2f, 2f)),
        };

        foreach (var (name, change) in steps)
        {
            change();
            host.Step();
            var expected = Composed(leaf);
            Assert.True(expected == leaf.LocalToWorldMatrix, $"after \"{name}\" the leaf's world matrix is stale");
            Assert.True(ComposedRotation(leaf) == leaf.Rotation, $"after \"{name}\" the leaf's world rotation is stale");
            // The middle is never scaled, so its matrix can be inverted and the returned success
            // flag is not needed.
            Matrix4x4.Invert(Composed(mid), out var midInverse);
            Assert.True(midInverse == mid.WorldToLocalMatrix, $"after \"{name}\" the middle's inverse is stale");
            var point = new Vector3(0.5f, -1f, 3f);
            // Going to world space and back must return the point. A tolerance is used because two
            // matrix products round; once the leaf has grown, the inverse must undo its scale of 2
            // as well.
            Assert.True(Vector3.Distance(point, leaf.InverseTransformPoint(leaf.TransformPoint(point))) < 1e-4f, $"after \"{name}\" the leaf's inverse is stale");
        }
    }
}
