using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

/// <summary>
/// The pieces the promotional and developer scenes are built from: the camera, ground, actors, furniture, animals and
/// the closing title card, all in the diorama look of the game's maps.
/// </summary>
public static class PromoKit
{
    public static readonly Color SKY = Color.FromHex("#CFE6EE");
    public static readonly Color SEA = Color.FromHex("#6CBCD6");
    public static readonly Color SAND = Color.FromHex("#F0DDB0");
    public static readonly Color GRASS = Color.FromHex("#B9D98A");
    public static readonly Color FLOOR = Color.FromHex("#DDB68C");

    private const string SOUND_ROOT = "Sound/UI/";
    private static readonly Color FLAME = Color.FromHex("#F08A3C");
    private static readonly Color SPARKLE = Color.FromHex("#FFE27A");

    public static MapPalette Palette { get; } = new(new MapThemeData());

    /// <summary>The scene's main camera at the game's view angle, looking at <paramref name="lookAt"/> on the ground.</summary>
    public static Camera Camera(Vector3 lookAt, float size, Color? background = null)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Rotation = CameraController.ViewRotation;
        go.Transform.Position = CameraSpot(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = background ?? SKY;
        go.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>Where the camera stands to look at a ground point.</summary>
    public static Vector3 CameraSpot(Vector3 ground) => CameraController.PositionLookingAt(ground);

    public static Transform Spot(Transform parent, string name, Vector3 position, float yaw = 0f) => Place(parent, name, position, yaw).Transform;

    /// <summary>Waypoint transforms named <paramref name="name"/>_0, _1, ... at the given places.</summary>
    public static Transform[] Spots(Transform parent, string name, params Vector3[] points)
    {
        var spots = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++) spots[i] = Spot(parent, $"{name}_{i}", points[i]);
        return spots;
    }

    /// <summary>Camera stands looking at each ground point.</summary>
    public static Transform[] CameraSpots(Transform parent, params Vector3[] groundPoints)
        => Spots(parent, "Cam", groundPoints.Select(CameraSpot).ToArray());

    public static GameObject Root(string name) => new(name);

    /// <summary>A flat slab of ground from <paramref name="min"/> to <paramref name="max"/> (x and z).</summary>
    public static GameObject Ground(Transform parent, string name, Vector2 min, Vector2 max, Color color, float depth = 0.3f)
    {
        var size = max - min;
        var go = Place(parent, name, new Vector3((min.X + max.X) / 2, 0f, (min.Y + max.Y) / 2));
        Rounded(go, new Vector3(size.X + 0.3f, depth, size.Y + 0.3f), new Vector3(0, -depth / 2 - 0.02f, 0), MapPalette.Darker(color, 0.25f), false, 0.15f);
        NoOutline(Box(go, new Vector3(size.X, 0.1f, size.Y), new Vector3(0, -0.05f, 0), color));
        return go;
    }

    /// <summary>Open sea under everything, a little below the ground.</summary>
    public static GameObject Sea(Transform parent, float halfSize)
    {
        var go = Place(parent, "Sea", new Vector3(0f, -0.25f, 0f));
        NoOutline(Box(go, new Vector3(halfSize * 2, 0.1f, halfSize * 2), Vector3.Zero, SEA));
        return go;
    }

    public static GameObject Prop(Transform parent, string kind, Vector3 position, float yaw = 0f, float scale = 1f)
        => MapProps.Build(parent, new MapPropData { Kind = kind, Position = position, Yaw = yaw, Scale = scale }, Palette)
           ?? Place(parent, kind, position, yaw);

    public static AudioClip?[] Clips(params string[] names) => names.Select(n => AudioClips.Load(SOUND_ROOT + n)).ToArray();

    /// <summary>
    /// An actor: the scripts' state machine and the single audio source on the actor's object, and a figure on a
    /// child whose own state machine draws the poses the scripts' flags map to.
    /// </summary>
    public static GameObject Actor(Transform parent, string name, Vector3 position, Color top, Color? hair = null, HatKind hat = HatKind.None, bool apron = false)
    {
        var go = Place(parent, name, position);
        var source = go.AddComponent<Animator>();
        go.AddComponent<AudioSource>();
        go.AddComponent<MotionFacing>();
        var body = Child(go.Transform, "Body", Vector3.Zero);
        var figureAnimator = body.AddComponent<Animator>();
        var figure = body.AddComponent<FigureRenderer>();
        figure.Top = top;
        figure.Hair = hair ?? figure.Hair;
        figure.HatKind = hat;
        figure.ShowApron = apron;
        var map = body.AddComponent<PromoPoseMap>();
        map.Source = source;
        map.Figure = figureAnimator;
        return go;
    }

    /// <summary>A figure whose own state machine takes the game's pose flags directly (the developer tools' mascot).</summary>
    public static GameObject Mascot(Transform parent, string name, Vector3 position)
    {
        var go = Place(parent, name, position);
        go.AddComponent<Animator>();
        go.AddComponent<AudioSource>();
        var figure = go.AddComponent<FigureRenderer>();
        figure.Top = Color.FromHex("#F2C45A");
        figure.HatKind = HatKind.Chef;
        figure.ShowApron = true;
        return go;
    }

    /// <summary>A staff member in the kitchen's white, with a chef's hat.</summary>
    public static GameObject Staff(Transform parent, string name, Vector3 position)
        => Actor(parent, name, position, Color.FromHex("#F4EDE0"), hat: HatKind.Chef, apron: true);

    /// <summary>The back view of an actor: the figure turns away while it is shown.</summary>
    public static GameObject BackView(GameObject actor, bool shown = false)
    {
        var go = Child(actor.Transform, "BackView", Vector3.Zero);
        go.AddComponent<FaceBackWhileShown>();
        go.SetActive(shown);
        return go;
    }

    /// <summary>The front view of an actor: a blush of cheeks seen only from the front.</summary>
    public static GameObject FrontView(GameObject actor)
    {
        var go = Child(actor.Transform, "FrontView", Vector3.Zero);
        NoOutline(Sphere(go, new Vector3(0.06f, 0.04f, 0.02f), new Vector3(0.12f, 1.28f, -0.2f), Color.FromHex("#F29A8A")));
        NoOutline(Sphere(go, new Vector3(0.06f, 0.04f, 0.02f), new Vector3(-0.12f, 1.28f, -0.2f), Color.FromHex("#F29A8A")));
        return go;
    }

    /// <summary>A bed with its "Bed_in" and "Bed_Mess" state machine: a sleeper's blanket and the rumpled look follow them.</summary>
    public static BedBase Bed(Transform parent, string name, Vector3 position, float yaw = 0f, string style = "Single")
    {
        var go = Place(parent, name, position, yaw);
        var bed = go.AddComponent<BedBase>();
        var model = Child(go.Transform, "Model", Vector3.Zero);
        MapFurniture.Bed(model, style, Palette);
        var messy = Child(go.Transform, "MessyObject", Vector3.Zero);
        MapFurniture.MessyBed(messy, style, Palette);
        messy.SetActive(false);
        var occupied = Child(go.Transform, "Occupied", Vector3.Zero);
        Rounded(occupied, new Vector3(0.8f, 0.2f, 1.1f), new Vector3(0f, 0.62f, -0.2f), MapPalette.Darker(Palette.Fabric, 0.1f), false, 0.1f);
        occupied.SetActive(false);
        bed.Model = model;
        bed.MessyObject = messy;
        bed.BedAnimator = go.AddComponent<Animator>();
        Follow(go, bed.BedAnimator, "Bed_Mess", messy);
        Follow(go, bed.BedAnimator, "Bed_in", occupied);
        bed.CustomerSleepTransform = Place(go.Transform, "CustomerSleepTransform", position + Vector3.Transform(new Vector3(0f, 0.45f, 0.1f), MathUtil.Euler(0f, yaw, 0f)), yaw + 90f).Transform;
        return bed;
    }

    /// <summary>A cleaning puff: sparkles over a spot while its "Complete" trigger lasts.</summary>
    public static Animator CleanEffect(Transform parent, string name, Vector3 position)
    {
        var go = Place(parent, name, position);
        var animator = go.AddComponent<Animator>();
        animator.AddState("Complete", "Complete", 0.8f);
        var puff = Child(go.Transform, "Sparkles", Vector3.Zero);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5;
            NoOutline(Sphere(puff, new Vector3(0.16f), new Vector3(MathF.Cos(angle) * 0.45f, 0.7f + 0.15f * (i % 2), MathF.Sin(angle) * 0.45f), SPARKLE));
        }
        puff.SetActive(false);
        Follow(go, animator, "Complete", puff);
        return animator;
    }

    public static GameObject Table(Transform parent, string name, Vector3 position, string style = "Round")
    {
        var go = Place(parent, name, position);
        MapFurniture.Table(go, style, Palette);
        return go;
    }

    public static GameObject Chair(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Place(parent, name, position, yaw);
        MapFurniture.Chair(go, "Wood", Palette.FabricAlt, Palette);
        return go;
    }

    /// <summary>A cooking station with an "On" state machine; its flame burns while "On" is set.</summary>
    public static Animator Cooker(Transform parent, string name, Vector3 position, string style, float yaw = 0f)
    {
        var go = Place(parent, name, position, yaw);
        MapFurniture.StationCounter(go, 1.1f, Palette);
        MapFurniture.WorkTable(go, style, Palette);
        var animator = go.AddComponent<Animator>();
        var flame = Child(go.Transform, "Flame", Vector3.Zero);
        NoOutline(Cone(flame, new Vector3(0.22f, 0.4f, 0.22f), new Vector3(0f, 1.45f, 0f), FLAME));
        NoOutline(Cone(flame, new Vector3(0.12f, 0.26f, 0.12f), new Vector3(0f, 1.42f, -0.02f), SPARKLE));
        flame.SetActive(false);
        Follow(go, animator, "On", flame);
        return animator;
    }

    /// <summary>A dish: a plate with a food picture above it.</summary>
    public static GameObject Dish(Transform parent, string name, Vector3 localPosition, string art, bool shown = true)
    {
        var go = Child(parent, name, localPosition);
        Cylinder(go, new Vector3(0.4f, 0.04f, 0.4f), new Vector3(0f, 0.02f, 0f), MapPalette.WHITE);
        var picture = go.AddComponent<SpriteBillboard>();
        picture.Art = art;
        picture.Size = 54f;
        picture.Offset = new Vector3(0f, 0.3f, 0f);
        go.SetActive(shown);
        return go;
    }

    /// <summary>A sun over the scene; its rays come out while "Sunshine" is set.</summary>
    public static Animator Sun(Transform parent, Vector3 position)
    {
        var go = Place(parent, "Sun", position);
        NoOutline(Sphere(go, new Vector3(1.4f), Vector3.Zero, Color.FromHex("#FFD45A")));
        var animator = go.AddComponent<Animator>();
        var rays = Child(go.Transform, "Rays", Vector3.Zero);
        for (var i = 0; i < 8; i++)
            NoOutline(Turned(Box(rays, new Vector3(0.18f, 0.7f, 0.05f), new Vector3(MathF.Sin(i * MathF.Tau / 8) * 1.2f, MathF.Cos(i * MathF.Tau / 8) * 1.2f, 0f), Color.FromHex("#FFE9A0")), 0f, 0f, -i * 45f));
        rays.SetActive(false);
        Follow(go, animator, "Sunshine", rays);
        return animator;
    }

    /// <summary>A happy burst of hearts over an actor, hidden until shown.</summary>
    public static GameObject HappyParticle(GameObject actor)
    {
        var go = Child(actor.Transform, "HappyParticle", Vector3.Zero);
        var puff = Burst(go, new Vector3(0f, 2f, 0f));
        for (var i = 0; i < 3; i++)
            NoOutline(Sphere(puff, new Vector3(0.16f), new Vector3(-0.3f + i * 0.3f, 0.15f * (i % 2), 0f), Color.FromHex("#F27C9A")));
        go.SetActive(false);
        return go;
    }

    /// <summary>A puff of dust around a spot, hidden until shown.</summary>
    public static GameObject Dust(Transform parent, Vector3 position)
    {
        var go = Place(parent, "DustEffect", position);
        var puff = Burst(go, Vector3.Zero);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6;
            NoOutline(Sphere(puff, new Vector3(0.35f), new Vector3(MathF.Cos(angle) * 0.9f, 0.2f, MathF.Sin(angle) * 1.2f), Color.FromHex("#EDE3D3")));
        }
        go.SetActive(false);
        return go;
    }

    /// <summary>A surfer on a board, or a swimmer on a tube ring.</summary>
    public static GameObject Rider(Transform parent, string name, Vector3 position, bool tube, Color colour)
    {
        var go = Place(parent, name, position);
        if (tube) NoOutline(Shape(go, ShapeType.Torus, new Vector3(0.9f, 0.25f, 0.9f), new Vector3(0f, 0.05f, 0f), Color.FromHex("#F27C6A")));
        else MapFurniture.SurfBoard(Child(go.Transform, "Board", Vector3.Zero, 90f), colour);
        var figure = Child(go.Transform, "Body", new Vector3(0f, tube ? -0.5f : 0.1f, 0f)).AddComponent<FigureRenderer>();
        figure.Top = colour;
        figure.Scale = 0.8f;
        return go;
    }

    /// <summary>A crab: a red shell with two claws, and a state machine for its "Move" flag.</summary>
    public static GameObject Crab(Transform parent, string name, Vector3 position)
    {
        var go = Place(parent, name, position);
        var red = Color.FromHex("#E0583C");
        Sphere(go, new Vector3(0.5f, 0.22f, 0.36f), new Vector3(0f, 0.14f, 0f), red, true);
        Sphere(go, new Vector3(0.16f), new Vector3(0.3f, 0.16f, -0.18f), red);
        Sphere(go, new Vector3(0.16f), new Vector3(-0.3f, 0.16f, -0.18f), red);
        go.AddComponent<Animator>();
        return go;
    }

    /// <summary>A sea animal's body along local z: a dolphin (grey-blue, with a fin) or a shark (grey, a tall fin).</summary>
    public static GameObject SeaAnimal(Transform parent, string name, Vector3 position, bool shark)
    {
        var go = Place(parent, name, position);
        var body = shark ? Color.FromHex("#8B96A0") : Color.FromHex("#7FA6C4");
        Sphere(go, new Vector3(0.5f, 0.4f, 1.4f), new Vector3(0f, 0.05f, 0f), body);
        Cone(go, new Vector3(0.2f, shark ? 0.6f : 0.35f, 0.3f), new Vector3(0f, 0.4f, -0.1f), MapPalette.Darker(body, 0.15f));
        Turned(Cone(go, new Vector3(0.4f, 0.3f, 0.1f), new Vector3(0f, 0.05f, -0.75f), body), 90f, 0f);
        go.AddComponent<Animator>();
        go.AddComponent<AudioSource>();
        return go;
    }

    /// <summary>The closing title card over the whole screen, hidden until a script shows it.</summary>
    public static GameObject Transit()
    {
        var canvas = SceneUi.Canvas("Transit", 10);
        SceneUi.Panel(canvas.Transform, "Background", new Color(1f, 0.96f, 0.87f, 0.92f));
        var title = SceneUi.Label(canvas.Transform, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 200f), 110f);
        title.Value = Application.ProductName;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>An object that the scene shows later, with a sound that plays while it is shown (the waves).</summary>
    public static GameObject SoundObject(string name, string clip)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clips(clip)[0];
        source.Loop = true;
        source.PlayOnEnable = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>The child of a one-off puff, which bursts each time <paramref name="owner"/> is shown.</summary>
    private static GameObject Burst(GameObject owner, Vector3 localPosition)
    {
        var puff = Child(owner.Transform, "Puff", localPosition);
        owner.AddComponent<BurstEffect>().Puff = puff;
        return puff;
    }

    /// <summary>Shows <paramref name="shown"/> while <paramref name="flag"/> of <paramref name="source"/> is on.</summary>
    public static void Follow(GameObject owner, Animator source, string flag, GameObject shown)
    {
        var look = owner.AddComponent<AnimatorFlagLook>();
        look.Source = source;
        look.Flag = flag;
        look.Shown = shown;
    }
}
