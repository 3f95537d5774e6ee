/*
 * Turns a figure's pose and a time into joint angles and small body offsets, by arithmetic alone
 * and with no state kept between calls. For builds a neutral standing motion, then picks a branch
 * by pose kind and overrides just the values that differ, so a field left out of a branch keeps
 * its neutral value. Walking, running and carrying go through Stride, sitting through Seat and
 * idling through Idle. Movement comes from sines and cosines of the time, so the same pose and
 * time give the same result.
 */
using Engine;

namespace Desktop;

/// <summary>
/// Joint angles (radians) of a figure at one moment of a pose. Limb pitch: negative swings forward; arm spread:
/// positive lifts the arm outwards; knee: positive bends the shin back; lean: positive tips the upper body forward.
/// </summary>
public readonly record struct PoseMotion(
    float LeftThigh, float RightThigh, float LeftKnee, float RightKnee,
    float LeftArmPitch, float RightArmPitch, float LeftArmSpread, float RightArmSpread,
    float Lean, float Bob, float Breath, bool Seated)
{
    private const float DEG = MathF.PI / 180f;

    public static PoseMotion For(FigurePose pose, float t)
    {
        // The base for the other poses: arms slightly off the body and a breath between -0.012 and
        // 0.012 that repeats about every 2.9 units of t (2π / 2.2).
        var rest = new PoseMotion(0, 0, 0, 0, 0.05f, 0.05f, 6 * DEG, 6 * DEG, 0, 0, 0.012f * MathF.Sin(t * 2.2f), false);
        switch (pose.Kind)
        {
            case FigurePoseKind.Idle:
                return Idle(rest, pose.IdleVariant, t);
            case FigurePoseKind.Walk:
                // The cycle is an angle in radians: at 9 per unit of t a left and right step
                // together take about 0.7, at the 14 used for running about 0.45.
                return Stride(rest, t * 9f, 28, 22, 0.035f, 3);
            case FigurePoseKind.Run:
                return Stride(rest, t * 14f, 40, 45, 0.06f, 10) with { LeftArmSpread = 12 * DEG, RightArmSpread = 12 * DEG };
            case FigurePoseKind.Carry:
                // The arm swing is passed as 0 because the fixed arm angles below replace it; legs
                // and bob still follow the stride.
                return Stride(rest, t * 9f, 26, 0, 0.03f, 0) with
                {
                    LeftArmPitch = -78 * DEG, RightArmPitch = -78 * DEG, LeftArmSpread = -4 * DEG, RightArmSpread = -4 * DEG,
                };
            case FigurePoseKind.Sit:
                return Seat(rest) with { LeftArmPitch = -28 * DEG, RightArmPitch = -28 * DEG };
            case FigurePoseKind.Eat:
            {
                // Runs smoothly from 0 to 1 and back. At t = 0 the right arm is pitched -40
                // degrees; at t = π/4 the cosine is -1, bite is 1 and the arm reaches -130
                // degrees, turned inwards by 22.
                var bite = 0.5f - 0.5f * MathF.Cos(t * 4f);
                var eating = rest with
                {
                    LeftArmPitch = -45 * DEG,
                    RightArmPitch = (-40 - 90 * bite) * DEG,
                    RightArmSpread = (-8 - 14 * bite) * DEG,
                };
                // Seat replaces just the legs and the seated flag, so the arm movement of the bite
                // survives it.
                return pose.Seated ? Seat(eating) : eating;
            }
            case FigurePoseKind.Sleep:
                // The zeros matter: they clear the neutral arm pitch of 0.05, which would
                // otherwise remain. Variants other than 2 and 3 lie with straight limbs.
                return rest with
                {
                    LeftArmPitch = pose.SleepVariant == 3 ? -150 * DEG : 0,
                    RightArmPitch = pose.SleepVariant == 2 ? -35 * DEG : 0,
                    LeftKnee = pose.SleepVariant == 2 ? 25 * DEG : 0,
                    LeftThigh = pose.SleepVariant == 2 ? -20 * DEG : 0,
                    Breath = 0.025f * MathF.Sin(t * 1.4f),
                };
            case FigurePoseKind.Cook:
            {
                // The arms take opposite signs: at stir = 1 the left is at -50 degrees and the
                // right at -74.
                var stir = MathF.Sin(t * 9f);
                return rest with { LeftArmPitch = (-62 + 12 * stir) * DEG, RightArmPitch = (-62 - 12 * stir) * DEG, Lean = 4 * DEG };
            }
            case FigurePoseKind.Clean:
                return rest with
                {
                    RightArmPitch = (-62 + 10 * MathF.Sin(t * 7f)) * DEG,
                    RightArmSpread = (4 + 10 * MathF.Cos(t * 7f)) * DEG,
                    LeftArmPitch = -20 * DEG,
                    Lean = 8 * DEG,
                };
            case FigurePoseKind.Sweep:
            {
                // Opposite signs on the spreads carry both hands to the same side: at sway = 1 the
                // left arm is 4 degrees inwards and the right 24.
                var sway = MathF.Sin(t * 5f);
                return rest with
                {
                    LeftArmPitch = -42 * DEG, RightArmPitch = -42 * DEG,
                    LeftArmSpread = (-14 + 10 * sway) * DEG, RightArmSpread = (-14 - 10 * sway) * DEG,
                    Lean = 6 * DEG,
                };
            }
            case FigurePoseKind.Cheer:
            {
                // The arms swing between 128 and 152 degrees in opposition, while the absolute
                // sine keeps the hop from going below zero.
                var wave = MathF.Sin(t * 10f);
                return rest with
                {
                    LeftArmPitch = -25 * DEG, RightArmPitch = -25 * DEG,
                    LeftArmSpread = (140 + 12 * wave) * DEG, RightArmSpread = (140 - 12 * wave) * DEG,
                    Bob = 0.07f * MathF.Abs(MathF.Sin(t * 6f)),
                };
            }
            default:
                return rest;
        }
    }

    /// <summary>The idle variants: standing easy, hands on the hips, a slow sway, a wave.</summary>
    private static PoseMotion Idle(PoseMotion rest, int variant, float t)
    {
        switch (variant)
        {
            case 1:
                return rest with { LeftArmPitch = -12 * DEG, RightArmPitch = -12 * DEG, LeftArmSpread = 38 * DEG, RightArmSpread = 38 * DEG };
            case 2:
            {
                var sway = MathF.Sin(t * 1.6f);
                return rest with { LeftArmPitch = 10 * DEG * sway, RightArmPitch = -10 * DEG * sway, Lean = 3 * DEG * sway, Bob = 0.015f * MathF.Abs(sway) };
            }
            case 3:
                return rest with { RightArmPitch = -20 * DEG, RightArmSpread = (150 + 15 * MathF.Sin(t * 6f)) * DEG };
            default:
                return rest;
        }
    }

    /// <summary>
    /// Legs move in opposition and each arm opposes the leg on its side. With 28 leg degrees and s
    /// = 1, the left thigh is 28 degrees forward with its knee bent 25.2, the right thigh 28 back
    /// with a straight knee. The bob peaks as the thighs pass each other (s = 0), twice a cycle.
    /// </summary>
    private static PoseMotion Stride(PoseMotion rest, float cycle, float legDegrees, float armDegrees, float bob, float leanDegrees)
    {
        var s = MathF.Sin(cycle);
        return rest with
        {
            LeftThigh = -legDegrees * DEG * s,
            RightThigh = legDegrees * DEG * s,
            LeftKnee = MathF.Max(0, s) * legDegrees * 0.9f * DEG,
            RightKnee = MathF.Max(0, -s) * legDegrees * 0.9f * DEG,
            LeftArmPitch = armDegrees * DEG * s,
            RightArmPitch = -armDegrees * DEG * s,
            Bob = bob * MathF.Abs(MathF.Cos(cycle)),
            Lean = leanDegrees * DEG,
            Breath = 0,
        };
    }

    /// <summary>
    /// Thigh and knee angles cancel out (-88 + 88), which leaves the shins hanging straight down
    /// while the upper body stays upright.
    /// </summary>
    private static PoseMotion Seat(PoseMotion motion) => motion with
    {
        LeftThigh = -88 * DEG, RightThigh = -88 * DEG, LeftKnee = 88 * DEG, RightKnee = 88 * DEG, Seated = true,
    };
}
