using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// A fixture scene over the booted game for the build points, which none of the branches' maps places: an
/// on-screen joystick, a joystick walker (a figure with a body), a walk-in build point four units to its right and a
/// tap-to-buy build point, with its chained next point, where the camera looks.
/// </summary>
public sealed class BuildPointFixture : IDisposable
{
    public const string SCENE = "BuildPointFixture";
    public const float WALK_IN_DISTANCE = 4f;

    public readonly GameTestHost Host;
    public FloatingJoystick Joystick = null!;
    public PlayerController Walker = null!;
    public CreateInteractive WalkIn = null!;
    public CreateInteract TapBuy = null!;
    public CreateInteract Next = null!;

    private BuildPointFixture(GameTestHost host) => Host = host;

    /// <summary>The fixture with the walk-in point's price and step; the tap-to-buy point costs <paramref name="tapCost"/>.</summary>
    public static BuildPointFixture Create(long walkInCost = 1000, long costPerTick = 100, long tapCost = 500, long gold = 5000)
    {
        var fixture = new BuildPointFixture(GameTestHost.Create().Boot());
        CafeTestKit.GiveGold(gold - GameManager.Instance.Gold);
        fixture.Host.RegisterScene(SCENE, _ => fixture.Build(walkInCost, costPerTick, tapCost));
        fixture.Host.LoadScene(SCENE, LoadSceneMode.Additive);
        fixture.Host.Step(2);
        return fixture;
    }

    /// <summary>The ground point the main camera sees at the middle of the screen.</summary>
    private static Vector3 ScreenCentreOnGround()
    {
        var ray = Camera.Main!.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        var t = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    private void Build(long walkInCost, long costPerTick, long tapCost)
    {
        var centre = ScreenCentreOnGround();
        Joystick = new GameObject("Joystick").AddComponent<FloatingJoystick>();
        Walker = BuildWalker(centre + new Vector3(0f, 0f, -3f));
        WalkIn = BuildWalkIn(centre + new Vector3(WALK_IN_DISTANCE, 0f, -3f), walkInCost, costPerTick);
        Next = BuildTapBuy("NextPoint", centre + new Vector3(-3f, 0f, 2f), tapCost, null);
        Next.GameObject.SetActive(false);
        TapBuy = BuildTapBuy("TapBuyPoint", centre + new Vector3(0f, 0f, 2f), tapCost, Next.GameObject);
    }

    private static PlayerController BuildWalker(Vector3 position)
    {
        var go = new GameObject("Walker");
        go.Transform.Position = position;
        go.AddComponent<Animator>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var body = go.AddComponent<SphereCollider>();
        body.Radius = 0.4f;
        body.Center = new Vector3(0f, 0.8f, 0f);
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        model.AddComponent<FigureRenderer>().HatKind = HatKind.Cap;
        var walker = go.AddComponent<PlayerController>();
        walker.ModelTr = model.Transform;
        return walker;
    }

    private static CreateInteractive BuildWalkIn(Vector3 position, long cost, long costPerTick)
    {
        var go = new GameObject("WalkInPoint");
        go.Transform.Position = position;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f, 2f, 2f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var point = go.AddComponent<CreateInteractive>();
        point.InteractiveCollider = trigger;
        point.InteractiveBubble = BuildPointTemplates.InteractiveBubble();
        point.InteractiveModel = Child(go, "Unbuilt", true);
        point.ActivateObject = Child(go, "Built", false);
        point.Cost = cost;
        point.CostPerTick = costPerTick;
        return point;
    }

    private static CreateInteract BuildTapBuy(string name, Vector3 position, long cost, GameObject? next)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var point = go.AddComponent<CreateInteract>();
        point.InteractBubble = BubbleTemplate;
        point.Cost = cost;
        point.HeightOffset = 1.5f;
        point._placeHolder = Child(go, "PlaceHolder", true);
        point._finalObject = Child(go, "Final", false);
        point._nextObject = next;
        return point;
    }

    /// <summary>One template for both tap-to-buy points, so they share the bubbles' pool.</summary>
    private static readonly Template BubbleTemplate = BuildPointTemplates.InteractBubble();

    private static GameObject Child(GameObject parent, string name, bool active)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.SetActive(active);
        return child;
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/>, then lets it go.</summary>
    public void Hold(KeyCode key, float seconds)
    {
        Host.Input.FeedKeyDown(key);
        Host.StepSeconds(seconds);
        Host.Input.FeedKeyUp(key);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
