/*
 * Lays out the promotional scenes as code: a camera, a root object, ground and furniture, then an
 * actor with a routine script whose fields are filled by hand. Nothing here moves an actor; the
 * builders only place objects and hand the scripts their waypoints, animators, dishes and clips.
 * Furniture and waypoints are separate literal coordinates that agree only because the numbers
 * match, so moving a cooker, table or bed means moving its waypoint, dish and effect too. The
 * island and hanok services share one builder, and small helpers give actors the dish they carry.
 */
using System.Numerics;
using Engine;
using static Game.PromoKit;

namespace Game;

/// <summary>The promotional scenes whose actors are staff members or the player character.</summary>
public static class StaffScenesBuilder
{
    private static readonly Color PLAYER_TOP = Color.FromHex("#D2574A");
    /// <summary>
    /// The index ties a food to a table: the serving scenes read entries 0 to 3 in a loop, so a
    /// shorter array would throw there. Entry 0 is also the first art of the player's carried dish.
    /// </summary>
    private static readonly string[] FOODS = { "Food_MargheritaPizza", "Food_Hamburger", "Food_ShoyuRamen", "Food_Cake" };

    /// <summary>
    /// A point on the floor: the second argument becomes z, and y stays 0.
    /// </summary>
    private static Vector3 V(float x, float z) => new(x, 0f, z);

    private static GameObject Player(Transform parent, Vector3 position) => Actor(parent, "Player", position, PLAYER_TOP, hat: HatKind.Chef, apron: true);

    /// <summary>The player character dozes, wakes, cooks a pizza and carries it to a table.</summary>
    public static void BuildPizza(Scene scene)
    {
        Camera(V(-1f, 0.8f), 3.5f);
        var root = Root("Pizzeria").Transform;
        Ground(root, "Floor", new Vector2(-5f, -2.5f), new Vector2(3f, 3.5f), FLOOR);
        var oven = Cooker(root, "Oven", V(0.5f, 2.2f), "Oven");
        // Parented to the oven, so the position is an offset from it: 1.05 above its base, not a
        // place in the scene.
        var pizza = Dish(oven.Transform, "CookPizza", new Vector3(0f, 1.05f, 0f), "Food_MargheritaPizza", shown: false);
        var table = Table(root, "Table", V(-3.5f, 0.3f));
        var dish = Dish(table.Transform, "Dish", new Vector3(0.2f, 0.8f, 0f), "Food_MargheritaPizza", shown: false);
        var player = Player(root, V(-1.5f, -0.5f));
        var script = player.AddComponent<PlayerAdv1>();
        script.startDelay = 1f;
        // The first spot is 0.9 in front of the oven at z 2.2, the second is the player's own
        // starting place, and the third is 0.8 to the right of the table at x -3.5.
        script.waypointsA = Spots(root, "A", V(0.5f, 1.3f), V(-1.5f, -0.5f), V(-2.7f, 0.3f));
        script.animatorCooker = oven;
        script.CookPizza = pizza;
        script.Dish = dish;
        script.audioClip = Clips("TouchFootstep", "PageFlip", "Balloon", "PutDown");
    }

    /// <summary>The player serves four tables and sweeps four beds on the island, the camera following.</summary>
    public static void BuildIslandServe(Scene scene) => BuildServeAndSweep(hanok: false);

    /// <summary>The same service in a hanok, with guests still asleep in the beds at the start.</summary>
    public static void BuildHanokServe(Scene scene) => BuildServeAndSweep(hanok: true);

    /// <summary>
    /// The flag picks the names, floor colour, props, bed kind and script, and leaves out the sea
    /// for the hanok. Positions are the same in both. No bed flag is set here, so beds that start
    /// occupied depend on the script.
    /// </summary>
    private static void BuildServeAndSweep(bool hanok)
    {
        var camera = Camera(V(0f, 2.2f), 2f);
        var root = Root(hanok ? "Hanok" : "IslandInn").Transform;
        if (!hanok) Sea(root, 40f);
        Ground(root, "Floor", new Vector2(-9f, -8f), new Vector2(9f, 4.5f), hanok ? Color.FromHex("#D9C3A0") : SAND);
        Prop(root, hanok ? "StoneLantern" : "PalmTree", V(-8.5f, 4f));
        Prop(root, hanok ? "StoneLantern" : "PalmTree", V(8.5f, 4f));

        // The wok stays out of the cookers array because the script takes it through a field of
        // its own; cooker index 0 is therefore the grill at x -3.
        var wok = Cooker(root, "Wok", V(0f, 3.1f), "Wok");
        var cookers = new[] { Cooker(root, "Cooker_0", V(-3f, 3.1f), "Grill"), Cooker(root, "Cooker_1", V(-6f, 3.1f), "Pot"), Cooker(root, "Cooker_2", V(3f, 3.1f), "Fryer") };
        // Table order is not left to right, and the waypoints visit the tables in yet another
        // order: x -1, -4, 2, -7, which is tables 0, 2, 1, 3.
        var tableX = new[] { -1f, 2f, -4f, -7f };
        var tableDishes = new GameObject[4];
        var foodSpots = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            Table(root, $"Table_{i}", V(tableX[i], -0.8f));
            foodSpots[i] = Spot(root, $"FoodTr_{i}", new Vector3(tableX[i], 0.8f, -0.8f));
            // Dish names count from 1 while tables and spots count from 0: TableDish2 belongs to
            // Table_1 at x 2 and shows FOODS[1]. The dish lies 0.4 further along z than the food
            // spot of the same table.
            tableDishes[i] = Dish(root, $"TableDish{i + 1}", new Vector3(tableX[i], 0.8f, -0.4f), FOODS[i], shown: false);
        }
        var beds = new Animator[4];
        var cleanEffects = new Animator[4];
        for (var i = 0; i < 4; i++)
        {
            // Beds stand 3 apart, at x -4.5, -1.5, 1.5 and 4.5; waypoints 9 to 12 repeat these x
            // values at z -5.2.
            var x = -4.5f + i * 3f;
            beds[i] = Bed(root, $"Bed_{i}", V(x, -6.5f), 0f, hanok ? "Futon" : "Single").BedAnimator!;
            cleanEffects[i] = CleanEffect(root, $"CleanEffect_{i}", V(x, -6.5f));
        }

        var player = Player(root, V(0f, 2.2f));
        // The variable has the island type, which the hanok script converts to, so the assignments
        // below serve both scenes.
        PlayerAdv1_Island script = hanok ? player.AddComponent<PlayerADV_Hanok2>() : player.AddComponent<PlayerAdv1_Island>();
        // Entries 0 to 7 alternate between a cooking place at z 2.2 and a table at z -0.1, entry 8
        // lies between the tables and the beds, 9 to 12 face the beds, and 13 is off to the right.
        // Inserting a point shifts the index of those after it.
        script.waypointsA = Spots(root, "A",
            V(0f, 2.2f), V(-1f, -0.1f), V(-3f, 2.2f), V(-4f, -0.1f), V(3f, 2.2f), V(2f, -0.1f), V(-6f, 2.2f), V(-7f, -0.1f),
            V(0f, -3f), V(-4.5f, -5.2f), V(-1.5f, -5.2f), V(1.5f, -5.2f), V(4.5f, -5.2f), V(6.5f, -4f));
        script.camWaypoints = CameraSpots(root, V(0f, 2.4f), V(0f, 1f), V(-1.5f, -0.5f), V(0f, -3.5f));
        script._camera = camera;
        script.wokanimator = wok;
        script.animatorCooker = cookers;
        AttachCarriedDish(player, script);
        script.TableDish1 = tableDishes[0];
        script.TableDish2 = tableDishes[1];
        script.TableDish3 = tableDishes[2];
        script.TableDish4 = tableDishes[3];
        script.FoodSprite = FOODS;
        script.FoodTr = foodSpots;
        script.Back = BackView(player);
        script.CleanEffect = cleanEffects;
        script.BedAnimator = beds;
        script.Transit = Transit();
        script.audioClip = Clips("PutDown", "ClearEffect", "TouchFootstep", "GameLevelUp");
    }

    /// <summary>The player finishes a dish, serves three tables from three cookers and jumps; a wok cook works beside.</summary>
    public static void BuildIslandCook(Scene scene)
    {
        Camera(V(0f, 0.5f), 5.5f);
        var root = Root("IslandKitchen").Transform;
        Sea(root, 40f);
        Ground(root, "Floor", new Vector2(-7f, -4f), new Vector2(7f, 4.5f), SAND);
        Prop(root, "PalmTree", V(-6.5f, -3.5f));
        var cookers = new[] { Cooker(root, "Cooker_0", V(0f, 3.1f), "Grill"), Cooker(root, "Cooker_1", V(-3f, 3.1f), "Pot"), Cooker(root, "Cooker_2", V(3f, 3.1f), "Oven") };
        var near = Table(root, "Table_0", V(-1.5f, -0.6f));
        // The dish hangs under a spot that hangs under the table, so the offsets add up: with an
        // unturned, unscaled table, dish1 ends at x -1.75, y 0.8, z -0.2.
        var dish1 = Dish(MapShapes.Child(near.Transform, "Spot_1", new Vector3(-0.25f, 0.8f, 0f)).Transform, "TableDish1", new Vector3(0f, 0f, 0.4f), FOODS[0], shown: false);
        var dish2 = Dish(MapShapes.Child(near.Transform, "Spot_2", new Vector3(0.25f, 0.8f, 0f)).Transform, "TableDish2", new Vector3(0f, 0f, 0.4f), FOODS[1], shown: false);
        Table(root, "Table_1", V(4.5f, -1.5f));
        var far = Spot(root, "FoodTr_0", new Vector3(4.5f, 0.8f, -1.5f));
        var dish3 = Dish(root, "TableDish3", new Vector3(4.5f, 0.8f, -1.1f), FOODS[2], shown: false);

        var wokCook = Staff(root, "WokCook", V(5.5f, 2.2f));
        var wokCookScript = wokCook.AddComponent<WokStaffAnimator>();
        // SetAnimator uses this field without a null check, so it must be set before the first
        // call.
        wokCookScript.m_Animator = wokCook.GetComponent<Animator>();
        // No script receives this wok, so it is switched on here.
        Cooker(root, "Wok", V(5.5f, 3.1f), "Wok").SetBool("On", true);

        var player = Player(root, V(0f, 2.2f));
        var script = player.AddComponent<PlayerAdvIsland1>();
        script.startDelay = 1.5f;
        script.waypointsA = Spots(root, "A", V(0f, 2.2f), V(-0.5f, 0.8f), V(-1.5f, 0.1f), V(-3f, 2.2f), V(3f, 2.2f), V(3.5f, 0.5f), V(4.5f, -0.8f), V(2f, -2.5f), V(0f, -2.8f));
        script.animatorCooker = cookers;
        AttachCarriedDish(player, script);
        script.TableDish1 = dish1;
        script.TableDish2 = dish2;
        script.TableDish3 = dish3;
        script.FoodSprite = FOODS;
        // One entry only, for the far table; the two dishes on the near table have no food spot in
        // this array.
        script.FoodTr = new[] { far };
        script.Back = BackView(player);
        script.audioClip = Clips("PutDown");
    }

    /// <summary>A cook carries a dish to a table, then a drink out through a door.</summary>
    public static void BuildCarry(Scene scene)
    {
        Camera(V(0f, 0.5f), 5f);
        var root = Root("Cafe").Transform;
        Ground(root, "Floor", new Vector2(-7f, -4f), new Vector2(7f, 4.5f), FLOOR);
        var cooker = Cooker(root, "Cooker", V(-4f, 3.1f), "Grill");
        Cooker(root, "Juicer", V(3f, 3.1f), "Juicer");
        var table = Table(root, "Table", V(-2f, -1f));
        var door = MapShapes.Place(root, "Door", V(6.6f, 0f));
        MapShapes.Box(door, new Vector3(0.15f, 2.2f, 1.3f), new Vector3(0f, 1.1f, 0f), Palette.WoodDark);
        var staff = Staff(root, "StaffA", V(-4f, 2.2f));
        var script = staff.AddComponent<StaffA>();
        script.startDelay = 1.5f;
        // Entry 3 stops 0.8 in front of the table, entry 7 is 0.9 in front of the juicer, and the
        // last is 0.3 short of the door at x 6.6.
        script.waypoints = Spots(root, "W", V(-4f, 1.2f), V(-3.5f, 0.4f), V(-2.5f, 0f), V(-2f, -0.2f), V(-1f, 0.5f), V(0.5f, 1.2f), V(2f, 1.8f), V(3f, 2.2f), V(4f, 0.5f), V(5.5f, 0f), V(6.3f, 0f));
        script.cookeranimator = cooker;
        script._fronts = new[] { FrontView(staff) };
        script._backs = new[] { BackView(staff) };
        var dishSpot = MapShapes.Child(table.Transform, "DishSpot", new Vector3(0f, 0.8f, 0f));
        script.Dish = Dish(dishSpot.Transform, "Dish", new Vector3(0f, 0f, 0.5f), "Food_GrilledFish", shown: false);
        // Placed under the root with the juicer's x and z written out again, so it does not move
        // along with the juicer.
        script.Dish2 = Dish(root, "Dish2", new Vector3(3f, 1.05f, 3.1f), "Cafe_OrangeJuice", shown: false);
        script.carryDish = AttachCarriedPicture(staff, "Food_GrilledFish");
        script.juice = "Cafe_OrangeJuice";
        script.Door = door;
        script.audioClip = Clips("DoWork", "PutDown");
    }

    /// <summary>A sweeper cleans two messy beds and walks off with the broom.</summary>
    public static void BuildSweep(Scene scene)
    {
        Camera(V(0f, 0.5f), 4.5f);
        var root = Root("Inn").Transform;
        Ground(root, "Floor", new Vector2(-6f, -3.5f), new Vector2(6f, 4.5f), FLOOR);
        var first = Bed(root, "Bed_0", V(-2.5f, 2f));
        var second = Bed(root, "Bed_1", V(2.5f, 2f));
        first.BedAnimator!.SetBool("Bed_Mess", true);
        second.BedAnimator!.SetBool("Bed_Mess", true);
        var clear1 = CleanEffect(root, "CleanEffect_0", V(-2.5f, 2f));
        var clear2 = CleanEffect(root, "CleanEffect_1", V(2.5f, 2f));
        var sweeper = Actor(root, "StaffC", V(-5f, -2.5f), Color.FromHex("#9DB89A"), hat: HatKind.None);
        var script = sweeper.AddComponent<StaffC>();
        script.waypoints = Spots(root, "W", V(-4f, -1.5f), V(-2.5f, 0.5f));
        script.waypoints2 = Spots(root, "W2", V(0f, 0f), V(2.5f, 0.5f));
        // The last point, x 8, lies beyond the floor's edge at x 6, so the path leads off the
        // floor.
        script.waypoints3 = Spots(root, "W3", V(3.5f, -1f), V(5f, -3f), V(8f, -3f));
        script.BedAnimator = first.BedAnimator;
        script.BedAnimator2 = second.BedAnimator;
        script.ClearAnimator1 = clear1;
        script.ClearAnimator2 = clear2;
        script._fronts = new[] { FrontView(sweeper) };
        script._backs = new[] { BackView(sweeper) };
        script.audioClip = Clips("TouchFootstep", "ClearEffect");
    }

    /// <summary>The dish the actor carries in front of it, hidden until it picks one up.</summary>
    private static void AttachCarriedDish(GameObject actor, PlayerAdvBase script)
    {
        var dish = Dish(actor.Transform, "Dish", new Vector3(0f, 1.05f, -0.35f), FOODS[0], shown: false);
        script.Dish = dish;
        // Object and billboard come from the same dish, so the script can show or hide it and
        // reach its picture without a lookup.
        script.DishSpriteRenderer = dish.GetComponent<SpriteBillboard>();
    }

    /// <summary>A picture of what the actor carries, held at its hands while it carries.</summary>
    private static SpriteBillboard AttachCarriedPicture(GameObject actor, string art)
    {
        var go = MapShapes.Child(actor.Transform, "CarryDish", new Vector3(0f, 1.05f, -0.35f));
        var picture = go.AddComponent<SpriteBillboard>();
        picture.Art = art;
        picture.Size = 48f;
        go.SetActive(false);
        // Ties the picture to the actor's "Carry" flag; the object was hidden just before, so it
        // starts unseen.
        Follow(actor, actor.GetComponent<Animator>()!, "Carry", go);
        return picture;
    }
}
