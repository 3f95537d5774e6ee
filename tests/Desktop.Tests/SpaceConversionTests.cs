using System.Numerics;
using Desktop;
using Engine;
using Xunit;

namespace Desktop.Tests;

public class SpaceConversionTests
{
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_quarter_turn_about_Y_maps_flipped_forward_to_flipped_right()
    {
        var engine = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(0, 90, 0));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, engine));

        var converted = SpaceConversion.ToRaylib(engine);
        Near(SpaceConversion.ToRaylib(Vector3.UnitX), Vector3.TransformNormal(SpaceConversion.ToRaylib(Vector3.UnitZ), converted));
    }

    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(30, 45, 0), new Vector3(1, 2, 3), new Vector3(0.5f, -1, 2) },
        { new Vector3(0, 0, 90), new Vector3(-4, 0, 7), new Vector3(1, 1, 1) },
        { new Vector3(-20, 200, 10), new Vector3(0, 3, -2), new Vector3(2, 0, -1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Converted_world_matrices_place_points_where_the_engine_does(Vector3 euler, Vector3 position, Vector3 local)
    {
        var rotation = MathUtil.Euler(euler);
        var world = Matrix4x4.CreateScale(1.5f, 0.5f, 2f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var expected = SpaceConversion.ToRaylib(Vector3.Transform(local, world));

        Near(expected, Vector3.Transform(SpaceConversion.ToRaylib(local), SpaceConversion.ToRaylib(world)));
        var native = SpaceConversion.ToRaylibNative(world);
        Near(expected, Vector3.Transform(SpaceConversion.ToRaylib(local), Matrix4x4.Transpose(native)));
    }

    [Fact]
    public void A_converted_rotation_keeps_its_handedness_so_triangles_keep_their_winding()
    {
        var world = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(10, 70, -30)) * Matrix4x4.CreateTranslation(3, 1, 2);
        Assert.True(SpaceConversion.ToRaylib(world).GetDeterminant() > 0);
    }
}
