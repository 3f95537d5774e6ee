/*
 * Assembles playable scenes from code. Each public Build method sets up the camera, makes a root,
 * lays the ground and furniture, then creates actors, adds a script to each and fills the script's
 * public fields. From there the scripts run the show by themselves. Waypoint arrays are read by
 * index, so their length and order must match what the receiving script expects, and the fields
 * must be set before the script's Awake or Start reads them. Several spots repeat the coordinates
 * of furniture, so moving a piece means moving its spot too.
 */
using System.Numerics;
using Engine;
using static Game.PromoKit;

namespace Game;

/// <summary>The promotional scenes whose actors are customers.</summary>
public static class CustomerScenesBuilder
{
    /// <summary>
    /// Scenes index this palette directly, up to entry 4, so removing a colour breaks a scene.
    /// </summary>
    private static readonly Color[] GUEST_COLOURS =
    {
        Color.FromHex("#E8866A"), Color.FromHex("#7FB5D9"), Color.FromHex("#9BC48A"), Color.FromHex("#E7B95A"), Color.FromHex("#B99AD8"),
    };

    /// <summary>
    /// A point on the ground plane, with height zero; the second argument is z, not y.
    /// </summary>
    private static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>Customers run in and cheer at the counter while the staff wake with a start.</summary>
    public static void BuildRunIn(Scene scene)
    {
        Camera(V(0f, 1.8f), 4f);
        var root = Root("Shop").Transform;
        Ground(root, "Floor", new Vector2(-7f, -1.5f), new Vector2(7f, 5f), FLOOR);
        var counter = MapShapes.Place(root, "Counter", V(0f, 3f));
        MapFurniture.ServingBar(counter, 6f, Palette);
        Prop(root, "Plant", V(-6f, 4f));
        Prop(root, "Plant", V(6f, 4f));
        for (var i = 0; i < 3; i++)
        {
            // The guests start in a slanted line off the left edge of the floor: guest 0 at (-9,
            // -0.5), guest 2 at (-8.2, 0.7).
            var guest = Actor(root, $"Customer_{i}", V(-9f + i * 0.4f, -0.5f + i * 0.6f), GUEST_COLOURS[i]);
            var script = guest.AddComponent<Adv2Customer>();
            // Staggers the guests by 0.4 seconds, giving delays of 0, 0.4 and 0.8.
            script.startDelay = i * 0.4f;
            // One spot for each guest, 2.2 apart along the counter: x is -2.5, -0.3 and 1.9.
            script.waypointsA = Spots(root, $"Customer_{i}_A", V(-2.5f + i * 2.2f, 1.3f));
            guest.GetComponent<AudioSource>()!.Volume = 0.5f;
            script.audioClip = Clips("TouchFootstep");
        }
        var waker = Staff(root, "Staff", V(4.5f, 4f));
        var wakerScript = waker.AddComponent<Adv2Staff>();
        wakerScript.startDelay = 1.5f;
        wakerScript.waypointsA = Spots(root, "Staff_A", V(3.5f, 2.2f));
        var roarer = Staff(root, "Staff2", V(-4.5f, 4f));
        var roarerScript = roarer.AddComponent<Adv2Staff2>();
        roarerScript.startDelay = 1f;
        roarerScript.Delay1 = 1.5f;
        // Order matters: Adv2Staff2 plays clip 0 on waking and clip 1 with the roar.
        roarerScript.audioClip = Clips("Whistle", "GameLevelUp");
    }

    /// <summary>A customer cheers, eats, walks to a bed and falls asleep.</summary>
    public static void BuildBedtime(Scene scene)
    {
        Camera(V(0.5f, 0.5f), 4f);
        var root = Root("Room").Transform;
        Ground(root, "Floor", new Vector2(-5f, -3f), new Vector2(5f, 4f), FLOOR);
        Table(root, "Table", V(-2.5f, 0.2f));
        var bed = Bed(root, "Bed", V(2.5f, 1.5f));
        Prop(root, "Rug", V(0.5f, 0f));
        var guest = Actor(root, "Customer", V(-2.5f, -0.7f), GUEST_COLOURS[1]);
        var script = guest.AddComponent<Adv3Customer>();
        script.startDelay = 1f;
        script.secondDelay = 3f;
        // Adv3Customer reads two spots; the bed's Bed_in flag goes on when the guest reaches the
        // second, beside the bed.
        script.waypointsA = Spots(root, "A", V(-0.5f, -1f), V(1.6f, 0.6f));
        // The script takes both the sleeping place and the bed's animator from this component.
        script.bedBase = bed;
        script.audioClip = Clips("Balloon", "DoWork");
    }

    /// <summary>A customer walks in, sits, orders, eats, is surprised and walks out happy.</summary>
    public static void BuildDiner(Scene scene)
    {
        Camera(V(0f, 0.5f), 4.5f);
        var root = Root("Diner").Transform;
        Ground(root, "Floor", new Vector2(-6f, -3.5f), new Vector2(5f, 4f), FLOOR);
        var table = Table(root, "Table", V(0.8f, 1f));
        Chair(root, "Chair", V(-0.2f, 1f), 90f);
        // A child of the table, so the position is local: 0.2 to the left of its centre and 0.8
        // up.
        var dish = Dish(table.Transform, "Dish", new Vector3(-0.2f, 0.8f, 0f), "Food_Hamburger");
        Prop(root, "Plant", V(3.5f, 3f));
        var guest = Actor(root, "Customer", V(-5.5f, -3f), GUEST_COLOURS[0]);
        var script = guest.AddComponent<OdricCustomerA>();
        script.startDelay = 0.5f;
        // The first spot repeats the place where the guest is created, and the last one is the
        // chair's position.
        script.waypointsA = Spots(root, "A", V(-5.5f, -3f), V(-2f, -1f), V(-0.2f, 1f));
        script.waypointsB = Spots(root, "B", V(-2f, -0.5f), V(-5.5f, -3f));
        script.Dish = dish;
        script.HappyParticle = HappyParticle(guest);
        script.audioClip = Clips("TouchFootstep", "SimpleTouch", "GetCoin", "Balloon");
    }

    /// <summary>A customer wakes in a bed, eats at a table and walks on to a sun lounger where food arrives.</summary>
    public static void BuildMorning(Scene scene)
    {
        Camera(V(0.5f, 0f), 5f);
        var root = Root("Resort").Transform;
        Ground(root, "Floor", new Vector2(-6f, -1f), new Vector2(1.5f, 4f), FLOOR);
        Ground(root, "Terrace", new Vector2(1.5f, -4f), new Vector2(7f, 4f), SAND);
        var bed = Bed(root, "Bed", V(-4f, 2f));
        Table(root, "Table", V(-0.8f, 1.2f));
        Chair(root, "Chair", V(-0.8f, 0.4f), 0f);
        var lounger = Lounger(root, V(5f, 0.5f));
        var dish = Dish(lounger.Transform, "Dish", new Vector3(0.9f, 0.55f, 0f), "Cafe_OrangeJuice");
        Prop(root, "PalmTree", V(6.5f, 3f));
        var sleep = bed.CustomerSleepTransform!;
        // The guest is created already lying in the bed, with the position and rotation of its
        // sleeping place, because CustomerA starts with the dream pose and no move.
        var guest = Actor(root, "Customer", sleep.Position, GUEST_COLOURS[3]);
        guest.Transform.Rotation = sleep.Rotation;
        var script = guest.AddComponent<CustomerA>();
        // The first spot is beside the bed and the second is the chair's position, where CustomerA
        // changes to its hungry pose.
        script.waypoints = Spots(root, "W", V(-2.8f, 1f), V(-0.8f, 0.4f));
        // The course ends on the lounger's position, where the walk changes to the sunbed pose.
        script.waypointsSecond = Spots(root, "Second", V(0.8f, -1f), V(3.5f, -1.5f), V(5f, 0.5f));
        script.bedanimator = bed.BedAnimator;
        script.Dish = dish;
        script.audioClip = Clips("Balloon");
    }

    /// <summary>A customer wakes, eats and walks down to the beach under a moving, zooming camera.</summary>
    public static void BuildBeach(Scene scene)
    {
        var camera = Camera(V(-2f, 1.5f), 4f);
        var root = Root("Beach").Transform;
        Sea(root, 40f);
        Ground(root, "Garden", new Vector2(-7f, -2f), new Vector2(4f, 4.5f), GRASS);
        Ground(root, "Sand", new Vector2(-7f, -9f), new Vector2(10f, -2f), SAND, 0.2f);
        var bed = Bed(root, "Bed", V(-4.5f, 2.5f));
        Table(root, "Table", V(-1f, 2.8f));
        Lounger(root, V(6f, -6f));
        Prop(root, "PalmTree", V(8f, -4f));
        Prop(root, "PalmTree", V(-5.5f, -6f));
        Prop(root, "ParasolTable", V(3f, -7f));
        var sun = Sun(root, new Vector3(10f, 6f, -2f));
        var sleep = bed.CustomerSleepTransform!;
        var guest = Actor(root, "Customer", sleep.Position, GUEST_COLOURS[4]);
        guest.Transform.Rotation = sleep.Rotation;
        var script = guest.AddComponent<CustomerB>();
        // The front and back views are handed over as arrays, here with a single view in each.
        script._fronts = new[] { FrontView(guest) };
        script._backs = new[] { BackView(guest) };
        // CustomerB needs exactly these seven stops in order: bedside, table, garden, then four
        // down the sand to the lounger at (6, -6). Its cues are tied to the indices, so an extra
        // stop in the middle would shift them.
        script.waypoints = Spots(root, "W", V(-3.2f, 1.5f), V(-1f, 2f), V(0f, -1f), V(2f, -3f), V(3.5f, -4.5f), V(5f, -5.5f), V(6f, -6f));
        // The first spot matches the camera's opening position and originSize its opening zoom, so
        // nothing jumps when CustomerB applies them.
        script.camWaypoints = CameraSpots(root, V(-2f, 1.5f), V(1f, -2f), V(4f, -6f));
        script.bedanimator = bed.BedAnimator;
        script._camera = camera;
        script.camTr = camera.Transform;
        script.originSize = 4f;
        script.secondSize = 7f;
        script.thirdSize = 5f;
        script.sunAnimator = sun;
        script.Sunglasses = Sunglasses(guest);
        script.Surfer = SurferOnCourse(root, "Surfer", V(-6f, -12f), V(-1f, -11f), V(4f, -12.5f), V(9f, -11f));
        script.Surfer2 = SurferOnCourse(root, "Surfer2", V(10f, -14f), V(5f, -13f), V(0f, -14.5f), V(-5f, -13f));
        var tuber = Rider(root, "Tuber", V(2f, -10.5f), tube: true, Color.FromHex("#F2C45A"));
        var tube = tuber.AddComponent<TubeMove>();
        // The course returns to its first point, which is also where the rider is created.
        tube.waypoints = Spots(root, "Tube", V(2f, -10.5f), V(4f, -11f), V(6f, -10.5f), V(4f, -10f), V(2f, -10.5f));
        script.TuberAnimator = tuber.AddComponent<Animator>();
        // Stays hidden until CustomerB shows it on reaching waypoint 2.
        tuber.SetActive(false);
        script.Tuber = tuber;
        script.WaveSound = SoundObject("WaveSound", "Balloon");
        // CustomerB shows this object near the end, just before the last camera move.
        script.Transit = Transit();
        script.audioClip = Clips("Balloon");
    }

    /// <summary>Guests cheer and eat, then one sleeps in a bed that pops up and two lie on loungers, with crabs about.</summary>
    public static void BuildIslandGuests(Scene scene)
    {
        Camera(V(0f, 0f), 6f);
        var root = Root("Island").Transform;
        Sea(root, 40f);
        Ground(root, "Sand", new Vector2(-9f, -5f), new Vector2(9f, 5f), SAND);
        Table(root, "Table", V(-4f, 2f));
        Prop(root, "PalmTree", V(-8f, 4f));
        Prop(root, "PalmTree", V(8f, 4f));
        Prop(root, "Tiki", V(0f, 4f));

        var bed = Bed(root, "Bed", V(-5f, -2.5f), 90f);
        var sleeper = Actor(root, "Customer_Island1", V(-4f, 1f), GUEST_COLOURS[0]);
        var first = sleeper.AddComponent<Customer_Island1>();
        first.startDelay = 1f;
        first.secondDelay = 1.5f;
        first.thirdDelay = 2.5f;
        first.waypointsA = Spots(root, "Sleeper_A", V(-4f, 1f), V(-3.5f, -2.5f));
        // The guest's final move aims at this transform, which belongs to the bed that stays
        // hidden until the guest arrives.
        first.CustomerSleepTransform = bed.CustomerSleepTransform;
        // Customer_Island1 hides the bed and the dust in InitSet, then shows both when the guest
        // reaches the second spot.
        first.Bed = bed.GameObject;
        first.DustEffect = Dust(root, V(-5f, -2.5f));
        first.audioClip = Clips("Balloon", "DoWork");

        for (var i = 0; i < 2; i++)
        {
            var lounger = Lounger(root, V(2f + i * 3.5f, -2.5f));
            var dish = Dish(lounger.Transform, "Dish", new Vector3(0.9f, 0.55f, 0f), i == 0 ? "Cafe_Cola" : "Cafe_PeanutIcecream");
            var guest = Actor(root, $"Customer_Island2_{i}", V(-3f + i * 1.5f, 2.2f), GUEST_COLOURS[1 + i]);
            var script = guest.AddComponent<Customer_Island2>();
            script.startDelay = 1f + i * 0.5f;
            script.secondDelay = 2f;
            // The first spot is the guest's own starting place and the last is its lounger: x is 2
            // for guest 0 and 5.5 for guest 1.
            script.waypointsA = Spots(root, $"Lounger_{i}_A", V(-3f + i * 1.5f, 2.2f), V(0.5f + i * 3.5f, 0f), V(2f + i * 3.5f, -2.5f));
            script.Dish = dish;
            // Gives 1 to guest 0, who gets the food pose, and 0 to guest 1, who gets the pose
            // without food, so the scene shows both cases.
            script.DishType = 1 - i;
            script.Back = BackView(guest);
            script.audioClip = Clips("Balloon", "DoWork");
        }

        for (var i = 0; i < 2; i++)
        {
            var crab = Crab(root, $"Crab_{i}", V(-7f + i * 10f, -4.2f));
            var walker = crab.AddComponent<CrabAdv1>();
            walker.startDelay = i * 1.5f;
            // The last point equals the first, so the endless loop closes without a jump. Crab 1
            // walks the same shape 10 units to the right, from (3, -4.2).
            walker.waypoints = Spots(root, $"Crab_{i}_W", V(-7f + i * 10f, -4.2f), V(-5f + i * 10f, -4.5f), V(-6f + i * 10f, -3.8f), V(-7f + i * 10f, -4.2f));
        }
    }

    /// <summary>A sun lounger along local x with a little side table at its foot.</summary>
    private static GameObject Lounger(Transform parent, Vector3 position)
    {
        var go = MapShapes.Place(parent, "Lounger", position);
        MapShapes.Rounded(go, new Vector3(1.8f, 0.12f, 0.7f), new Vector3(0f, 0.35f, 0f), Color.FromHex("#FBF8F2"), true, 0.05f);
        // The headrest sits at the negative x end, tilted 35 degrees about z.
        MapShapes.Turned(MapShapes.Rounded(go, new Vector3(0.6f, 0.1f, 0.7f), new Vector3(-0.9f, 0.55f, 0f), Color.FromHex("#6FB3C9"), false, 0.04f), 0f, 0f, -35f);
        // Half a unit high and centred at 0.25, so the table stands on the ground.
        MapShapes.Cylinder(go, new Vector3(0.45f, 0.5f, 0.45f), new Vector3(0.9f, 0.25f, 0.6f), Palette.Wood);
        return go;
    }

    /// <summary>
    /// Dark glasses at head height on the actor's negative z side. As a child they move with the
    /// actor, and they stay hidden until CustomerB shows them at the lounger.
    /// </summary>
    private static GameObject Sunglasses(GameObject actor)
    {
        var go = MapShapes.Child(actor.Transform, "Sunglasses", Vector3.Zero);
        MapShapes.Box(go, new Vector3(0.36f, 0.08f, 0.04f), new Vector3(0f, 1.38f, -0.22f), Color.FromHex("#2B2B33"));
        go.SetActive(false);
        return go;
    }

    /// <summary>A surfer riding a course once, hidden until the scene shows it.</summary>
    private static GameObject SurferOnCourse(Transform parent, string name, params Vector3[] course)
    {
        // Starts on the first point of the course, so at least one point must be given; an empty
        // course throws here.
        var go = Rider(parent, name, course[0], tube: false, Color.FromHex("#5E9BD0"));
        var surfer = go.AddComponent<Surfer>();
        surfer.waypoints = Spots(parent, name + "_W", course);
        go.SetActive(false);
        return go;
    }
}
