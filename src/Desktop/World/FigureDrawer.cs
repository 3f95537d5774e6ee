/*
 * Turns a figure into simple shapes queued on the world renderer, plus icons and letters laid over
 * the screen later. Submit stores the figure and its root matrix in fields, gets the joint angles
 * from PoseMotion, then works through legs, torso, arms, head, role pieces and held item, with
 * Part adding the root to their local frames. The helpers read those two fields, so one Submit
 * must finish before the next begins. Carried icons and sleepers' heads gather in lists across
 * figures until DrawOverlays draws and empties them, so it has to follow the frame's Submit calls.
 */
using System.Numerics;
using Engine;
using EColor = Engine.Color;

namespace Desktop;

/// <summary>
/// Builds a figure from rounded parts in the pose its animator asks for: walking bobs and swings the limbs,
/// carrying holds a dish forward, sitting folds the legs, sleeping lies the figure down, working moves the arms.
/// The figure's own axes: feet at the origin, +Z its front; at scale 1 it stands about 1.6 units tall, sits with its
/// hips 0.51 above its feet and lies about 0.2 above its origin.
/// </summary>
public sealed class FigureDrawer
{
    /// <summary>The parts below are modelled at two thirds of the drawn size.</summary>
    private const float BASE_SCALE = 1.5f;
    /// <summary>
    /// Hip height above the soles before BASE_SCALE: 0.34 * 1.5 gives the 0.51 named above. Legs
    /// hang from it and the upper body turns about it, so both move together when it changes.
    /// </summary>
    private const float HIP = 0.34f;
    /// <summary>
    /// Hip to knee. The shoe's centre is another 0.14 below the knee and its half height 0.035, so
    /// a straight leg ends at 0.34 - 0.17 - 0.14 - 0.035 = -0.005, level with the ground; change
    /// HIP or THIGH alone and the feet sink or float.
    /// </summary>
    private const float THIGH = 0.17f;
    /// <summary>
    /// Shoulder to the centre of the hand.
    /// </summary>
    private const float ARM = 0.29f;

    /// <summary>
    /// Also colours both broom handles, so a change here shows there too.
    /// </summary>
    private static readonly EColor Shoe = EColor.FromHex("#6B4F3F");
    private static readonly EColor Eye = EColor.FromHex("#3A2A24");
    private static readonly EColor Blush = EColor.FromHex("#F2A395");
    private static readonly EColor ChefWhite = EColor.FromHex("#FBF8F2");
    /// <summary>
    /// Shared by the straw hat and the broom's bristles.
    /// </summary>
    private static readonly EColor Straw = EColor.FromHex("#E6C27A");
    private static readonly EColor Plate = EColor.FromHex("#F7F4EE");
    private static readonly EColor Cloth = EColor.FromHex("#9CCBE0");
    private static readonly EColor Glint = EColor.FromHex("#FFFFFF");
    private static readonly EColor Mouth = EColor.FromHex("#B5524A");
    private static readonly EColor Kerchief = EColor.FromHex("#D9452F");
    private static readonly EColor BowTie = EColor.FromHex("#2B2630");
    private static readonly EColor Tray = EColor.FromHex("#C5CCD2");
    private static readonly EColor Glove = EColor.FromHex("#F2C94C");
    private static readonly EColor Pack = EColor.FromHex("#F2A23A");
    private static readonly EColor PackDark = EColor.FromHex("#B86F22");

    private readonly WorldRenderer _world;
    private readonly ArtLibrary _art;
    private readonly WornPieceDrawer _worn;
    /// <summary>
    /// World positions, since _root will belong to another figure by the time the overlays are
    /// drawn; the phase keeps a sleeper's letters on its own clock.
    /// </summary>
    private readonly List<(Vector3 Head, float Phase)> _sleepers = new();
    private readonly List<(Vector3 At, string Art)> _carriedIcons = new();

    /// <summary>
    /// Null until the first Submit, which sets it before any drawing helper runs.
    /// </summary>
    private FigureRenderer _figure = null!;
    /// <summary>
    /// Figure space to world space for the figure being submitted, including its facing, scale and,
    /// for a sleeper, the lying turn.
    /// </summary>
    private Matrix4x4 _root;

    public FigureDrawer(WorldRenderer world, ArtLibrary art)
    {
        _world = world;
        _art = art;
        _worn = new WornPieceDrawer(world);
    }

    /// <summary>
    /// Queues one figure's shapes for this frame. The pose is resolved once and passed on, so
    /// limbs, role pieces and held item agree on it.
    /// </summary>
    public void Submit(FigureRenderer figure)
    {
        _figure = figure;
        var pose = figure.ResolvePose();
        // Offsets the animation clock per figure so that a crowd does not move in step. The
        // remainder is taken first: id 100 gives 3 * 0.61 = 1.83 seconds, and ids 97 apart share a
        // phase.
        var phase = figure.InstanceId % 97 * 0.61f;
        var t = Time.TimeSinceStart + phase;
        var motion = PoseMotion.For(pose, t);
        // The floor of 0.01 keeps a zero or negative scale from flattening or mirroring the
        // figure.
        var scale = Matrix4x4.CreateScale(BASE_SCALE * MathF.Max(0.01f, figure.Scale));
        var world = figure.Transform.LocalToWorldMatrix;

        if (pose.Kind == FigurePoseKind.Sleep)
        {
            // These matrices apply from left to right: lay the figure down in its own units, then
            // size it, then place it in the world. The lift inside LyingFrame is therefore scaled
            // as well.
            _root = LyingFrame(pose.Facing) * scale * world;
            // A point near the crown, just in front of the face, which is above it once the figure
            // lies on its back.
            _sleepers.Add((Vector3.Transform(new Vector3(0, 1.0f, 0.1f), _root), phase));
        }
        else
        {
            _root = Matrix4x4.CreateRotationY(FacingYaw(pose.Facing)) * scale * world;
            // The shift is applied before the root, so a seated figure's shadow moves towards its
            // own front whichever way it faces. Sleepers add no shadow.
            _world.AddShadow(Matrix4x4.CreateTranslation(0, 0, motion.Seated ? 0.1f : 0f) * _root, new Vector3(0.5f, 0, 0.42f), 1f, 0.9f);
        }

        // Legs take the bob but not the lean, so they stay under the figure while the torso tips.
        var legs = Matrix4x4.CreateTranslation(0, motion.Bob, 0);
        DrawLeg(-1, motion.LeftThigh, motion.LeftKnee, legs);
        DrawLeg(1, motion.RightThigh, motion.RightKnee, legs);

        // Leaning before the lift to hip height makes the torso pivot at the hips rather than at
        // the feet.
        var upper = Matrix4x4.CreateRotationX(motion.Lean) * Matrix4x4.CreateTranslation(0, HIP + motion.Bob, 0);
        var body = DrawBody(upper, motion.Breath);
        DrawArm(-1, motion.LeftArmPitch, motion.LeftArmSpread, upper);
        var hand = DrawArm(1, motion.RightArmPitch, motion.RightArmSpread, upper);
        // Placed from the upper frame, not the body's, so breathing does not stretch the head.
        var head = Matrix4x4.CreateTranslation(0, 0.53f, 0) * upper;
        DrawHead(head, pose.Kind == FigurePoseKind.Sleep);
        DrawRolePieces(pose, body, upper);
        DrawHeld(pose, motion, upper, t);
        // The frames so far are local to the figure; the worn pieces are given world frames, hence
        // the root on each.
        _worn.Draw(figure, head * _root, body * _root, hand * _root);
    }

    /// <summary>Icons of carried items and floating "z"s over sleepers, drawn after the world pass; clears the frame's lists.</summary>
    public void DrawOverlays(Camera camera, Runtime runtime, TextDrawer text)
    {
        var h = runtime.ScreenHeight;
        // Sized against a 1080-pixel-high screen: 72 pixels there, 48 at 720.
        var icon = 72f * h / 1080f;
        foreach (var (at, art) in _carriedIcons)
        {
            var p = camera.WorldToScreenPoint(at);
            // Screen points count y from the bottom and drawing counts it from the top, hence h -
            // p.Y. Taking off the icon's height as well rests its lower edge on the point.
            _art.Draw(art, new Raylib_cs.Rectangle(p.X - icon / 2, h - p.Y - icon, icon, icon), Raylib_cs.Color.White);
        }
        _carriedIcons.Clear();
        var size = 26f * h / 1080f;
        foreach (var (head, phase) in _sleepers)
        {
            var p = camera.WorldToScreenPoint(head);
            for (var i = 0; i < 3; i++)
            {
                // Progress of one letter from 0 to 1 over two seconds. The three run a third of a
                // cycle apart, so as one fades out at the top others are still rising.
                var k = (Time.TimeSinceStart * 0.5f + phase + i / 3f) % 1f;
                // Zero at both ends of the climb and full halfway, which hides the jump back to
                // the start.
                var alpha = MathF.Sin(k * MathF.PI);
                var at = new Vector2(p.X + k * size * 1.2f + MathF.Sin(k * 6f) * size * 0.2f, h - p.Y - k * size * 2.2f);
                text.DrawCenteredOnce(i == 1 ? "Z" : "z", at, size * (0.7f + 0.5f * k), new Raylib_cs.Color(90, 80, 140, (int)(230 * alpha)), true);
            }
        }
        _sleepers.Clear();
    }

    // ---- Parts ----

    private void Part(ShapeType type, Vector3 size, Matrix4x4 place, EColor color, bool outline = true, float corner = 0.06f)
        => _world.Submit(type, size, corner, place * _root, color, outline);

    /// <summary>
    /// Draws thigh, shin and shoe as a chain. A negative thigh pitch swings the leg forward and a
    /// positive knee folds the shin back: -90 degrees with +90 gives a level thigh and an upright
    /// shin, as the two angles cancel.
    /// </summary>
    private void DrawLeg(int side, float thighPitch, float knee, Matrix4x4 frame)
    {
        var hip = Matrix4x4.CreateRotationX(thighPitch) * Matrix4x4.CreateTranslation(side * 0.075f, HIP, 0) * frame;
        Part(ShapeType.Capsule, new Vector3(0.13f, 0.22f, 0.13f), Matrix4x4.CreateTranslation(0, -0.085f, 0) * hip, _figure.Bottom);
        // The knee bends about its own joint, then moves to the thigh's end and inherits the hip's
        // turn.
        var kneeFrame = Matrix4x4.CreateRotationX(knee) * Matrix4x4.CreateTranslation(0, -THIGH, 0) * hip;
        Part(ShapeType.Capsule, new Vector3(0.12f, 0.2f, 0.12f), Matrix4x4.CreateTranslation(0, -0.07f, 0) * kneeFrame, _figure.Bottom);
        Part(ShapeType.RoundedBox, new Vector3(0.13f, 0.07f, 0.19f), Matrix4x4.CreateTranslation(0, -0.14f, 0.03f) * kneeFrame, Shoe, true, 0.03f);
    }

    /// <summary>Returns the body's frame, where worn pieces over it are placed.</summary>
    private Matrix4x4 DrawBody(Matrix4x4 upper, float breath)
    {
        // The breath stretches the torso about its centre. Pieces placed in this frame stretch
        // with it, while arms and head, hung from the upper frame, do not.
        var body = Matrix4x4.CreateScale(1, 1 + breath, 1) * Matrix4x4.CreateTranslation(0, 0.17f, 0) * upper;
        Part(ShapeType.RoundedBox, new Vector3(0.36f, 0.36f, 0.25f), body, _figure.Top, true, 0.1f);
        if (_figure.ShowApron && _figure.Role == FigureRole.Server)
        {
            // A waiter's long apron from the waist to the knees.
            Part(ShapeType.RoundedBox, new Vector3(0.372f, 0.08f, 0.262f), Matrix4x4.CreateTranslation(0, -0.15f, 0.003f) * body, _figure.Accent, false, 0.04f);
            // Hangs from the torso, so it follows the lean and not the stride. Upright, it spans
            // 0.38 down to 0.04 above the feet, before scaling.
            Part(ShapeType.RoundedBox, new Vector3(0.34f, 0.34f, 0.03f), Matrix4x4.CreateTranslation(0, -0.3f, 0.14f) * body, _figure.Accent, true, 0.015f);
        }
        else if (_figure.ShowApron)
        {
            Part(ShapeType.RoundedBox, new Vector3(0.372f, 0.19f, 0.262f), Matrix4x4.CreateTranslation(0, -0.09f, 0.003f) * body, _figure.Accent, false, 0.09f);
            Part(ShapeType.RoundedBox, new Vector3(0.19f, 0.15f, 0.02f), Matrix4x4.CreateTranslation(0, 0.06f, 0.122f) * body, _figure.Accent, false, 0.008f);
        }
        return body;
    }

    /// <summary>Returns the hand's frame, where a held piece is placed.</summary>
    private Matrix4x4 DrawArm(int side, float pitch, float spread, Matrix4x4 upper)
    {
        // Multiplying the spread by the side makes a positive value open either arm outwards. A
        // negative pitch raises the arm to the front.
        var shoulder = Matrix4x4.CreateRotationZ(side * spread) * Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateTranslation(side * 0.22f, 0.31f, 0) * upper;
        Part(ShapeType.Capsule, new Vector3(0.1f, 0.27f, 0.1f), Matrix4x4.CreateTranslation(0, -0.12f, 0) * shoulder, _figure.Top);
        var hand = Matrix4x4.CreateTranslation(0, -ARM, 0) * shoulder;
        Part(ShapeType.Sphere, new Vector3(_figure.Role == FigureRole.Sweeper ? 0.12f : 0.1f), hand, _figure.Role == FigureRole.Sweeper ? Glove : _figure.Skin);
        return hand;
    }

    private void DrawHead(Matrix4x4 head, bool asleep)
    {
        Part(ShapeType.Sphere, new Vector3(0.42f), head, _figure.Skin);
        // Larger than the head but set back: its front reaches 0.225 - 0.05 = 0.175, short of the
        // skin's 0.21, which leaves the face clear.
        Part(ShapeType.Sphere, new Vector3(0.45f, 0.44f, 0.45f), Matrix4x4.CreateTranslation(0, 0.045f, -0.05f) * head, _figure.Hair);
        // A fringe over the forehead frames the face.
        Part(ShapeType.Sphere, new Vector3(0.38f, 0.15f, 0.2f), Matrix4x4.CreateTranslation(0, 0.13f, 0.12f) * head, _figure.Hair, false);
        // Closed eyes are the same spheres flattened to a slit.
        var eye = asleep ? new Vector3(0.075f, 0.016f, 0.03f) : new Vector3(0.065f, 0.085f, 0.04f);
        for (var side = -1; side <= 1; side += 2)
        {
            Part(ShapeType.Sphere, eye, Matrix4x4.CreateTranslation(side * 0.08f, -0.01f, 0.188f) * head, Eye, false);
            // The 0.012 is not mirrored, so both glints sit to the same side, as if lit from one
            // place.
            if (!asleep)
                Part(ShapeType.Sphere, new Vector3(0.024f), Matrix4x4.CreateTranslation(side * 0.08f + 0.012f, 0.01f, 0.205f) * head, Glint, false);
            Part(ShapeType.Sphere, new Vector3(0.065f, 0.034f, 0.03f), Matrix4x4.CreateTranslation(side * 0.13f, -0.075f, 0.16f) * head, EColor.Lerp(_figure.Skin, Blush, 0.6f), false);
        }
        // A small smile under the eyes.
        Part(ShapeType.RoundedBox, new Vector3(0.075f, 0.022f, 0.03f), Matrix4x4.CreateTranslation(0, -0.095f, 0.19f) * head, Mouth, false, 0.01f);
        DrawHat(head);
    }

    /// <summary>What gives each role its outline: the chef's neckerchief, the waiter's bow tie and tray, the cleaner's broom, the player's backpack.</summary>
    private void DrawRolePieces(FigurePose pose, Matrix4x4 body, Matrix4x4 upper)
    {
        // Poses that occupy the hands or lay the figure down; only the waiter's tray depends on
        // this.
        var handsFree = pose.Kind is not (FigurePoseKind.Carry or FigurePoseKind.Sleep or FigurePoseKind.Sweep or FigurePoseKind.Clean or FigurePoseKind.Cook);
        switch (_figure.Role)
        {
            case FigureRole.Chef:
                Part(ShapeType.RoundedBox, new Vector3(0.26f, 0.06f, 0.2f), Matrix4x4.CreateTranslation(0, 0.19f, 0.04f) * body, Kerchief, true, 0.025f);
                Part(ShapeType.Cone, new Vector3(0.1f, 0.1f, 0.03f), Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.13f, 0.135f) * body, Kerchief, false);
                break;
            case FigureRole.Server:
                // Opposite quarter turns point the two cones' upper ends at the knot between them.
                for (var side = -1; side <= 1; side += 2)
                    Part(ShapeType.Cone, new Vector3(0.07f, 0.09f, 0.04f), Matrix4x4.CreateRotationZ(side * MathF.PI / 2) * Matrix4x4.CreateTranslation(side * 0.04f, 0.15f, 0.135f) * body, BowTie, false);
                Part(ShapeType.Sphere, new Vector3(0.035f), Matrix4x4.CreateTranslation(0, 0.15f, 0.14f) * body, BowTie, false);
                if (handsFree)
                    Part(ShapeType.Cylinder, new Vector3(0.34f, 0.025f, 0.34f), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.3f, 0.12f, 0f) * upper, Tray);
                break;
            // While sweeping, DrawHeld draws the broom in front instead; this guard prevents a
            // second one on the back.
            case FigureRole.Sweeper when pose.Kind != FigurePoseKind.Sweep:
            {
                var broom = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(0.02f, 0.3f, -0.17f) * upper;
                Part(ShapeType.Cylinder, new Vector3(0.035f, 0.95f, 0.035f), broom, Shoe);
                // At the pole's upper end, so the bristles show above the shoulder.
                Part(ShapeType.RoundedBox, new Vector3(0.26f, 0.12f, 0.09f), Matrix4x4.CreateTranslation(0, 0.5f, 0) * broom, Straw, true, 0.03f);
                break;
            }
            case FigureRole.Player:
                Part(ShapeType.RoundedBox, new Vector3(0.3f, 0.32f, 0.14f), Matrix4x4.CreateTranslation(0, 0.01f, -0.18f) * body, Pack, true, 0.06f);
                Part(ShapeType.RoundedBox, new Vector3(0.22f, 0.12f, 0.06f), Matrix4x4.CreateTranslation(0, -0.06f, -0.26f) * body, PackDark, true, 0.03f);
                break;
        }
    }

    private void DrawHat(Matrix4x4 head)
    {
        // Headwear is drawn with the other worn pieces, in place of the hat.
        if (_figure.Headwear != null) return;
        switch (_figure.HatKind)
        {
            case HatKind.Chef:
                Part(ShapeType.Cylinder, new Vector3(0.34f, 0.1f, 0.34f), Matrix4x4.CreateTranslation(0, 0.18f, -0.01f) * head, ChefWhite);
                Part(ShapeType.Sphere, new Vector3(0.42f, 0.24f, 0.42f), Matrix4x4.CreateTranslation(0, 0.29f, -0.01f) * head, ChefWhite);
                break;
            case HatKind.Cap:
                // Rises to 0.295 where the hair stops at 0.265, so the hair does not poke through
                // the crown.
                Part(ShapeType.Sphere, new Vector3(0.475f, 0.4f, 0.475f), Matrix4x4.CreateTranslation(0, 0.095f, -0.04f) * head, _figure.Accent);
                Part(ShapeType.RoundedBox, new Vector3(0.3f, 0.03f, 0.17f), Matrix4x4.CreateTranslation(0, 0.1f, 0.2f) * head, _figure.Accent, true, 0.012f);
                break;
            case HatKind.Straw:
                Part(ShapeType.Cylinder, new Vector3(0.72f, 0.025f, 0.72f), Matrix4x4.CreateTranslation(0, 0.14f, -0.02f) * head, Straw);
                Part(ShapeType.Cylinder, new Vector3(0.36f, 0.15f, 0.36f), Matrix4x4.CreateTranslation(0, 0.22f, -0.02f) * head, Straw);
                Part(ShapeType.Cylinder, new Vector3(0.37f, 0.045f, 0.37f), Matrix4x4.CreateTranslation(0, 0.17f, -0.02f) * head, _figure.Accent, false);
                break;
            case HatKind.Bandana:
                Part(ShapeType.Sphere, new Vector3(0.47f, 0.42f, 0.475f), Matrix4x4.CreateTranslation(0, 0.08f, -0.06f) * head, _figure.Accent);
                Part(ShapeType.Sphere, new Vector3(0.1f, 0.08f, 0.08f), Matrix4x4.CreateTranslation(0.05f, 0.02f, -0.28f) * head, _figure.Accent);
                break;
            case HatKind.Bun:
                Part(ShapeType.Sphere, new Vector3(0.17f), Matrix4x4.CreateTranslation(0, 0.2f, -0.13f) * head, _figure.Hair);
                break;
        }
    }

    /// <summary>
    /// Draws what the pose holds or works with. It takes the same t as PoseMotion, so tool and arms
    /// run on one clock.
    /// </summary>
    private void DrawHeld(FigurePose pose, PoseMotion motion, Matrix4x4 upper, float t)
    {
        switch (pose.Kind)
        {
            // With neither a visible colour nor an icon nothing is drawn, not even the plate. When
            // both are set the icon wins and the coloured food is left out.
            case FigurePoseKind.Carry when _figure.CarriedItemColor.A > 0 || !string.IsNullOrEmpty(_figure.CarriedIcon):
                Part(ShapeType.Cylinder, new Vector3(0.38f, 0.025f, 0.38f), Matrix4x4.CreateTranslation(0, 0.255f, 0.3f) * upper, Plate);
                if (!string.IsNullOrEmpty(_figure.CarriedIcon))
                    _carriedIcons.Add((Vector3.Transform(new Vector3(0, 0.28f, 0.3f), upper * _root), _figure.CarriedIcon));
                else
                    Part(ShapeType.Sphere, new Vector3(0.2f, 0.13f, 0.2f), Matrix4x4.CreateTranslation(0, 0.32f, 0.3f) * upper, _figure.CarriedItemColor);
                break;
            case FigurePoseKind.Sweep:
            {
                // Swings 0.12 to either side, about 1.26 seconds for a full stroke.
                var sway = MathF.Sin(t * 5f) * 0.12f;
                // Built without the upper frame, so the torso's lean does not lift the broom off
                // the floor; the bob is added by hand. At rest the bristles' underside is 0.4 -
                // 0.44 * cos(0.45), about 0.004 above the ground.
                var broom = Matrix4x4.CreateRotationZ(-sway * 1.2f) * Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(sway, 0.4f + motion.Bob, 0.3f);
                Part(ShapeType.Cylinder, new Vector3(0.035f, 0.78f, 0.035f), broom, Shoe);
                Part(ShapeType.RoundedBox, new Vector3(0.28f, 0.08f, 0.09f), Matrix4x4.CreateTranslation(0, -0.4f, 0) * broom, Straw, true, 0.03f);
                break;
            }
            case FigurePoseKind.Clean:
                // The cloth circles once in about 0.9 seconds, on an ellipse 0.05 by 0.04 in front
                // of the torso.
                Part(ShapeType.RoundedBox, new Vector3(0.15f, 0.03f, 0.11f),
                    Matrix4x4.CreateTranslation(0.16f + MathF.Cos(t * 7f) * 0.05f, 0.05f, 0.32f + MathF.Sin(t * 7f) * 0.04f) * upper, Cloth, true, 0.012f);
                break;
        }
    }

    // ---- Frames ----

    /// <summary>Yaw that turns the figure's +Z front to its facing: T = +Z, R = +X, B = -Z, L = -X.</summary>
    private static float FacingYaw(FigureFacing facing) => facing switch
    {
        FigureFacing.Top => 0f,
        FigureFacing.Right => MathF.PI / 2,
        FigureFacing.Left => -MathF.PI / 2,
        _ => MathF.PI,
    };

    /// <summary>Lying face up, head towards the facing side, centred on the object and lifted onto the surface.</summary>
    private static Matrix4x4 LyingFrame(FigureFacing facing)
    {
        // Only Right puts the head towards +X; the other facings share -X.
        var toward = facing == FigureFacing.Right ? 1f : -1f;
        // The first turn brings the front up and the head to -Z, the second swings the head to its
        // side. The feet then go to 0.52 on the far side and the crown to about 1.08 - 0.52 =
        // 0.56, which centres the body.
        return Matrix4x4.CreateRotationX(-MathF.PI / 2)
            * Matrix4x4.CreateRotationY(-toward * MathF.PI / 2)
            * Matrix4x4.CreateTranslation(-toward * 0.52f, 0.14f, 0);
    }
}
