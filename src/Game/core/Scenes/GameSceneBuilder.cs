using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// "GameScene": the branch being played. <see cref="BuildManagers"/> holds the scene's managers; <see cref="BuildWorld"/>
/// the panning camera, the map loader (which builds the current branch's map), the economy controller with its
/// world-widget canvases and templates, the player character, the branch's quest chain and the tutorials its map carries. The developer key is
/// there only in a developer's game.
/// </summary>
public static class GameSceneBuilder
{
    private const float RING_SIZE = 84f;
    private const float RING_BOOST_SIZE = 34f;
    private const float NEW_BOX_BUTTON_HEIGHT = 1.5f;

    private static readonly Color SKY = Color.FromHex("#CFE6EE");
    private static readonly Color RING_TRACK = new(0.29f, 0.2f, 0.15f, 0.55f);
    private static readonly Color RING_FILL = Color.FromHex("#FFC94A");
    private static readonly Color RING_BOOST = Color.FromHex("#FF7A45");
    private static readonly Color ARROW = Color.FromHex("#4E9A3F");

    public static void Build(Scene scene)
    {
        BuildManagers();
        BuildWorld();
    }

    /// <summary>
    /// The game scene with the earlier chapter-one flow on the first branch, for its developer scene; a run started on
    /// that scene gets the game's other scenes (the HUD's) registered first.
    /// </summary>
    public static void BuildWithEarlierChapterOne(Scene scene)
    {
        var runtime = Runtime.Current;
        if (!runtime.Scenes.IsRegistered(SceneNames.UI_SCENE)) GameBoot.Install(runtime);
        BuildManagers();
        BuildWorld(earlierChapterOne: true);
    }

    public static void BuildManagers()
    {
        ManagerObjects.AddCoreManagers();
        new GameObject(nameof(GameVariables)).AddComponent<GameVariables>();
        new GameObject(nameof(UpgradeManager)).AddComponent<UpgradeManager>();
        new GameObject(nameof(SceneHandler)).AddComponent<SceneHandler>();
        if (GameSession.Current.IsDeveloper) new GameObject(nameof(DebugBranchKey)).AddComponent<DebugBranchKey>();
    }

    public static void BuildWorld(bool earlierChapterOne = false)
    {
        var (camera, cameraController, listener) = BuildCamera();
        var player = BuildPlayer();
        var controller = new GameObject(nameof(GameController)).AddComponent<GameController>();
        controller.MainCamera = camera;
        controller.CameraController = cameraController;
        controller.AudioListener = listener;
        controller.Player = player;
        controller.playerClothesBase = player._playerClothesBase;
        BuildWorldCanvases(controller);
        WorldScreensBuilder.Build(controller);
        RewardScreensBuilder.BuildGameScene(controller);
        MerchantScreenBuilder.BuildMerchant(controller);
        controller.CooldownCounterPrefab = CooldownCounterTemplate();
        controller.NewBoxPrefab = NewBoxTemplate();
        controller.NewBoxContainer = new GameObject("NewBoxContainer").Transform;
        BuildAgents();
        new GameObject(nameof(MapHandler)).AddComponent<MapHandler>();
        var quests = new GameObject(nameof(QuestHelper));
        // The chapter-one tutorial switches the quest chain on when it has come that far.
        quests.SetActive(SaveStore.Load(DataManager.TUTORIAL_END_KEY, false));
        quests.AddComponent<QuestHelper>();
        // The placement acts at its creation, so it is filled in before it is switched on.
        var placement = new GameObject(nameof(TutorialPlacement));
        placement.SetActive(false);
        var tutorials = placement.AddComponent<TutorialPlacement>();
        tutorials._questHelper = quests;
        tutorials._earlierChapterOne = earlierChapterOne;
        placement.SetActive(true);
    }

    /// <summary>The staff roster and the customer spawner, with the templates they make their agents (and the auto-tip member) from.</summary>
    private static void BuildAgents()
    {
        var roster = new GameObject(nameof(StaffManager)).AddComponent<StaffManager>();
        roster.StaffPrefab = StaffTemplate.Create();
        roster.StaffContainer = new GameObject("StaffContainer").Transform;
        roster.AutoTipStaffPrefab = AutoTipStaffTemplate.Create();
        var spawner = new GameObject(nameof(CustomerManager)).AddComponent<CustomerManager>();
        spawner.CustomerContainer = new GameObject("CustomerContainer").Transform;
        spawner.RequestBubblePrefab = CustomerTemplate.RequestBubble();
    }

    /// <summary>The main camera looking down at the ground from the pan rig's angle; the map moves it to its start.</summary>
    private static (Camera, CameraController, GameObject) BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Rotation = CameraController.ViewRotation;
        go.Transform.Position = CameraController.PositionLookingAt(Vector3.Zero);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = GameController.DEFAULT_FOV;
        camera.ReferenceAspect = CameraController.PHONE_ASPECT;
        camera.BackgroundColor = SKY;
        var controller = go.AddComponent<CameraController>();
        var listener = new GameObject("AudioListener");
        listener.Transform.SetParent(go.Transform, false);
        listener.AddComponent<AudioListener>();
        return (camera, controller, listener);
    }

    /// <summary>The player's figure, standing idle until the map puts it at its start point.</summary>
    private static PlayerHandler BuildPlayer()
    {
        var go = new GameObject("Player");
        PimIdleState.AddTo(go.AddComponent<Animator>());
        var figure = go.AddComponent<FigureRenderer>();
        figure.Top = Color.FromHex("#E8574A");
        figure.Bottom = Color.FromHex("#3F4A66");
        figure.Accent = Color.FromHex("#FFF4DE");
        figure.Hair = Color.FromHex("#3B2A20");
        figure.HatKind = HatKind.Cap;
        figure.Role = FigureRole.Player;
        AgentBody.Attach(go);

        var booster = GroundGlow.Add(go.Transform, "BoosterEff", new Vector3(1.3f, 0.08f, 1.3f), GroundGlow.BOOSTER);

        var sound = go.AddComponent<AudioSource>();
        sound.Loop = true;
        sound.PlayOnEnable = true;
        sound.Volume = 0.35f;
        sound.Enabled = false;

        go.AddComponent<NavAgent>();
        var player = go.AddComponent<PlayerHandler>();
        player.Figure = figure;
        player._playerClothesBase = go.AddComponent<PlayerClothesBase>();
        player.BoosterEff = booster;
        player.audioSource = sound;
        player.audioClips = [AudioClips.Load("Sound/UI/TouchFootstep"), AudioClips.Load("Sound/UI/DoWork")];
        return player;
    }

    /// <summary>A screen canvas for widgets that follow the world, with its three sorted layers.</summary>
    private static void BuildWorldCanvases(GameController controller)
    {
        var root = SceneUi.Canvas("GameCanvas", 0);
        controller.GameCanvas_Order_0 = Layer(root, "GameCanvas_Order_0", 0);
        controller.GameCanvas_Order_0.GameObject.AddComponent<TableCentresOnScreen>();
        // Enabled after the widgets' layer of the same order, so the buttons draw over the bubbles and rings.
        controller.GameCanvas_Buttons = Layer(root, "GameCanvas_Buttons", 0);
        controller.WorldButtons = controller.GameCanvas_Buttons.GameObject.AddComponent<WorldButtonLayer>();
        controller.GameCanvas_Order_1 = Layer(root, "GameCanvas_Order_1", 1);
        controller.GameCanvas_Order_6 = Layer(root, "GameCanvas_Order_6", 6);
    }

    private static Canvas Layer(Canvas root, string name, int sortOrder)
    {
        var go = GameObject.CreateUI(name, root.Transform);
        go.RectTransform!.Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// The work ring: a dark track, the filling arc from the top, and the boost mark at its side. It is made hidden,
    /// so its owner sets it up (a customer's ring never shows the boost) before the first run shows it.
    /// </summary>
    private static Template CooldownCounterTemplate() => new("CooldownCounter", go =>
    {
        go.RectTransform!.SizeDelta = new Vector2(RING_SIZE, RING_SIZE);
        var track = UiFactory.Image(go.Transform, "Track", Sprites.Ring, RING_TRACK, new Vector2(RING_SIZE, RING_SIZE));
        track.RaycastTarget = false;
        var fill = UiFactory.Image(go.Transform, "Fill", Sprites.Ring, RING_FILL, new Vector2(RING_SIZE, RING_SIZE));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var boost = UiFactory.Image(go.Transform, "Boost", Sprites.Circle, RING_BOOST, new Vector2(RING_BOOST_SIZE, RING_BOOST_SIZE));
        boost.RectTransform!.AnchoredPosition = new Vector2(RING_SIZE * 0.45f, RING_SIZE * 0.45f);
        boost.RaycastTarget = false;
        boost.GameObject.SetActive(false);
        var counter = go.AddComponent<CooldownCounter>();
        counter.CounterImage = fill;
        counter.BoostObject = boost.GameObject;
        go.SetActive(false);
    }, isUI: true);

    /// <summary>The new-object box: a wrapped present on the floor, tapped to open what waits under it.</summary>
    private static Template NewBoxTemplate() => new("NewBox", go =>
    {
        AddShape(go, ShapeType.RoundedBox, new Vector3(0.9f, 0.7f, 0.9f), new Vector3(0f, 0.35f, 0f), Color.FromHex("#F2A03D"), true);
        AddShape(go, ShapeType.Box, new Vector3(0.96f, 0.72f, 0.2f), new Vector3(0f, 0.36f, 0f), Color.FromHex("#D9413A"), false);
        AddShape(go, ShapeType.Box, new Vector3(0.2f, 0.72f, 0.96f), new Vector3(0f, 0.36f, 0f), Color.FromHex("#D9413A"), false);
        AddShape(go, ShapeType.Sphere, new Vector3(0.3f, 0.2f, 0.3f), new Vector3(0f, 0.78f, 0f), Color.FromHex("#D9413A"), false);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.9f, 1f);
        collider.Center = new Vector3(0f, 0.45f, 0f);
        // The pointer a tutorial shows over the box: a green arrow pointing down at it, above its button.
        var arrow = new GameObject("ArrowIndicator");
        arrow.Transform.SetParent(go.Transform, false);
        arrow.Transform.LocalPosition = new Vector3(0f, NEW_BOX_BUTTON_HEIGHT + 0.8f, 0f);
        AddShape(arrow, ShapeType.Box, new Vector3(0.18f, 0.4f, 0.18f), new Vector3(0f, 0.4f, 0f), ARROW, false);
        var head = new GameObject("Head");
        head.Transform.SetParent(arrow.Transform, false);
        head.Transform.LocalRotation = MathUtil.Euler(180f, 0f, 0f);
        AddShape(head, ShapeType.Cone, new Vector3(0.5f, 0.35f, 0.5f), Vector3.Zero, ARROW, false);
        arrow.SetActive(false);
        go.AddComponent<LeanSelectableNewBox>().ArrowIndicator = arrow;
        WorldButton.Ensure(go, WorldButtonKind.NewBox, NEW_BOX_BUTTON_HEIGHT);
    });

    private static void AddShape(GameObject parent, ShapeType type, Vector3 size, Vector3 offset, Color color, bool shadow)
    {
        var part = new GameObject(type.ToString());
        part.Transform.SetParent(parent.Transform, false);
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Shape = type;
        shape.Size = size;
        shape.Offset = offset;
        shape.Color = color;
        shape.CastShadow = shadow;
    }
}
