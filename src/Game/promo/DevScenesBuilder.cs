/*
 * Builds three test scenes from code: a panel of pose buttons, a walk through a contact gate, and
 * a canvas of small tools. Each method creates its objects and hands them to a script, such as
 * PimAnimTestHelper or DoPathTest, which then does the work. In the tools scene the buttons act
 * through closures over a pooled text template and a countdown label. The scene list is built from
 * PromoScenes.ALL, so a new entry there gets its button without a change here.
 */
using System.Numerics;
using Engine;
using static Game.PromoKit;

namespace Game;

/// <summary>The developer test scenes: the animation test panel, the path and contact test, and the small tools.</summary>
public static class DevScenesBuilder
{
    private const int PANEL_COLUMNS = 8;
    private static readonly Vector2 POSE_BUTTON_SIZE = new(200f, 80f);
    private static readonly Vector2 TOOL_BUTTON_SIZE = new(360f, 100f);
    private static readonly Color BUTTON = Color.FromHex("#FFE9B8");
    private static readonly Color PANEL = Color.FromHex("#FFF4DE");

    private static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>The staff mascot over 24 pose buttons.</summary>
    public static void BuildAnimTest(Scene scene)
    {
        Camera(V(0f, -1.2f), 2.6f);
        var root = Root("AnimTest").Transform;
        Ground(root, "Floor", new Vector2(-3f, -2f), new Vector2(3f, 2f), FLOOR);
        var mascot = Mascot(root, "Pim", V(0f, 0f));
        var canvas = SceneUi.Canvas("AnimTestCanvas", 0);
        var helper = canvas.GameObject.AddComponent<PimAnimTestHelper>();
        helper.PimAnimator = mascot.GetComponent<Animator>();
        // The helper's own count sets the array size, so the panel always matches what the helper
        // expects.
        helper.Buttons = new Button[PimAnimTestHelper.BUTTON_COUNT];
        for (var i = 0; i < helper.Buttons.Length; i++)
        {
            var button = UiFactory.Button(canvas.Transform, $"Button_{i}", "-", null, BUTTON, POSE_BUTTON_SIZE);
            var rect = button.RectTransform!;
            rect.SetAnchors(new Vector2(0.5f, 0f));
            // Centres eight columns on the bottom anchor, 220 apart, with rows 100 apart going
            // down. Button 0 is at (-770, 300), button 7 at (770, 300) and button 8 at (-770,
            // 200). The integer division gives the row, so it must happen before the
            // multiplication by a float.
            rect.AnchoredPosition = new Vector2((i % PANEL_COLUMNS - (PANEL_COLUMNS - 1) / 2f) * 220f, 300f - i / PANEL_COLUMNS * 100f);
            helper.Buttons[i] = button;
        }
    }

    /// <summary>The mascot cooks, turns and carries a dish through a gate that logs its contact.</summary>
    public static void BuildPathTest(Scene scene)
    {
        Camera(V(0f, 0.5f), 4.5f);
        var root = Root("PathTest").Transform;
        Ground(root, "Floor", new Vector2(-6f, -3.5f), new Vector2(6f, 4.5f), FLOOR);
        var cooker = Cooker(root, "Cooker", V(-3f, 3.1f), "Grill");
        var mascot = Mascot(root, "Pim", V(-3f, 2.2f));
        // The script moves the mascot, so the body is kinematic; the collider below gives the
        // gate's trigger something to meet.
        mascot.AddComponent<Rigidbody>().IsKinematic = true;
        mascot.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.6f, 0.6f);
        var dish = Dish(mascot.Transform, "Dish", new Vector3(0f, 1.05f, -0.35f), "Food_Hamburger", shown: false);
        // Ties the dish to the Carry flag; it starts hidden.
        Follow(mascot, mascot.GetComponent<Animator>()!, "Carry", dish);
        var test = mascot.AddComponent<DoPathTest>();
        test.startDelay = 1f;
        test.waypoints = Spots(root, "W", V(-3f, 1f), V(0f, -1f), V(3f, 0f), V(4f, 2.5f));
        test.cookeranimator = cooker;
        test._fronts = new[] { FrontView(mascot) };
        test._backs = new[] { BackView(mascot) };
        test.Dish = dish;

        // Stands on the mascot's second waypoint, so the walk is bound to pass through it.
        var gate = MapShapes.Place(root, "ContactGate", V(0f, -1f));
        MapShapes.Box(gate, new Vector3(0.15f, 2f, 0.15f), new Vector3(0f, 1f, 1f), Palette.WoodDark);
        MapShapes.Box(gate, new Vector3(0.15f, 2f, 0.15f), new Vector3(0f, 1f, -1f), Palette.WoodDark);
        MapShapes.Box(gate, new Vector3(0.15f, 0.15f, 2.15f), new Vector3(0f, 2f, 0f), Palette.Accent);
        MapShapes.Label(gate, "Contact gate", new Vector3(0f, 2.5f, 0f), 30f, SceneUi.INK, PANEL);
        var trigger = gate.AddComponent<BoxCollider>();
        // Fills the opening between the posts at z -1 and 1, from the ground up to the crossbar.
        trigger.Size = new Vector3(0.4f, 2f, 2f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.IsTrigger = true;
        gate.AddComponent<CollisionTest>();
    }

    /// <summary>The floating damage texts, the daily-reset countdown, the test list button and the empty tween test.</summary>
    public static void BuildDevTools(Scene scene)
    {
        Camera(Vector3.Zero, 5f);
        new GameObject(nameof(TimeManager)).AddComponent<TimeManager>();
        new GameObject(nameof(SequenceTester)).AddComponent<SequenceTester>();
        var canvas = SceneUi.Canvas("DevToolsCanvas", 0);
        SceneUi.Panel(canvas.Transform, "Background", PANEL);

        // One template serves both damage buttons, so normal and critical texts come from the same
        // pool and DamageTextController resets colour and scale on each use.
        var template = DamageTextTemplate();
        var texts = GameObject.CreateUI("DamageTexts", canvas.Transform);
        texts.RectTransform!.SetAnchors(new Vector2(0.5f, 0.5f));
        // Spawns a text on each click with a random number; the text returns itself to the pool
        // when its animation ends.
        ToolButton(canvas.Transform, "DamageButton", "Damage", new Vector2(-600f, -200f),
            () => ObjectPool.Spawn<DamageTextController>(template, texts.Transform)!.InitDamage(GameRandom.Range(10, 1000).ToString()));
        ToolButton(canvas.Transform, "CriticalButton", "Critical", new Vector2(-200f, -200f),
            () => ObjectPool.Spawn<DamageTextController>(template, texts.Transform)!.InitCriticalDamage(GameRandom.Range(1000, 10000).ToString()));

        var label = SceneUi.Label(canvas.Transform, "RemainTime", new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), new Vector2(900f, 100f), 64f);
        var countdown = label.GameObject.AddComponent<TestGetResetDailyTimeOnEnable>();
        countdown.remainTime = label;
        ToolButton(canvas.Transform, "RefreshButton", "Refresh", new Vector2(200f, -200f), () =>
        {
            // Switching the label off and on again makes its countdown component go through its
            // enable step, which refreshes it.
            label.GameObject.SetActive(false);
            label.GameObject.SetActive(true);
        });

        Caption(canvas.Transform, "Floating damage text", new Vector2(-400f, -100f));
        Caption(canvas.Transform, "Daily reset countdown", new Vector2(200f, -100f));
        Caption(canvas.Transform, "Test list", new Vector2(600f, -100f));
        var list = SceneList(canvas.Transform);
        var lobby = canvas.GameObject.AddComponent<LobbyUIManager>();
        // No click action is passed; the button and the hidden list go to LobbyUIManager together.
        lobby.TEST_OpenListBtn = ToolButton(canvas.Transform, "OpenListButton", "Scenes", new Vector2(600f, -200f), null);
        lobby.TEST_ListPopup = list;
    }

    /// <summary>The pooled floating text: a large number that rises from the middle of the screen.</summary>
    private static Template DamageTextTemplate() => new("DamageText", go =>
    {
        go.RectTransform!.SizeDelta = new Vector2(400f, 120f);
        var text = go.AddComponent<Text>();
        text.FontSize = 80f;
        text.Bold = true;
        text.Color = Color.FromHex("#D2574A");
        text.RaycastTarget = false;
        // Added after the text and its colour, because the controller's Awake looks up the Text
        // and keeps its colour as the one to restore.
        go.AddComponent<DamageTextController>();
    }, isUI: true);

    /// <summary>The list panel of every promotional and developer scene; a button loads its scene.</summary>
    private static GameObject SceneList(Transform parent)
    {
        var panel = SceneUi.Panel(parent, "TEST_ListPopup", Color.FromHex("#F7E3C0"), 60f);
        var columns = 4;
        for (var i = 0; i < PromoScenes.ALL.Length; i++)
        {
            // Declared inside the loop so that each button's closure keeps its own scene name.
            var name = PromoScenes.ALL[i].Name;
            var button = UiFactory.Button(panel.Transform, name, name, null, BUTTON, new Vector2(420f, 90f), () => SceneManager.LoadScene(name));
            button.GetComponentInChildren<Text>()!.FontSize = 28f;
            var rect = button.RectTransform!;
            rect.SetAnchors(new Vector2(0.5f, 1f));
            // Four columns, 450 apart, centred under the top edge, with rows 120 apart. Entry 5 is
            // in column 1 of row 1, at (-225, -240).
            rect.AnchoredPosition = new Vector2((i % columns - (columns - 1) / 2f) * 450f, -120f - i / columns * 120f);
        }
        // Hidden only after the buttons are in place, so the scene opens with the list closed.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void Caption(Transform parent, string text, Vector2 position)
    {
        // The text doubles as the object's name.
        var label = SceneUi.Label(parent, text, new Vector2(0.5f, 0.5f), position, new Vector2(760f, 60f), 34f);
        label.Value = text;
    }

    /// <summary>
    /// Places the button relative to the centre of its parent; a null action leaves the click for
    /// the caller to wire up.
    /// </summary>
    private static Button ToolButton(Transform parent, string name, string label, Vector2 position, Action? onClick)
    {
        var button = UiFactory.Button(parent, name, label, null, BUTTON, TOOL_BUTTON_SIZE, onClick);
        var rect = button.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = position;
        return button;
    }
}
