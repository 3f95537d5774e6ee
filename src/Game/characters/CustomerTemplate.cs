using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The customer the spawner creates from one of the map's customer looks: the look (figure, animator, door body)
/// under a root that carries the walker and the customer, with the seated obstacle, the service effects and the
/// utensil; and the request bubble a customer shows over its head.
/// </summary>
public static class CustomerTemplate
{
    private const float FORK_HEIGHT = 1.05f;
    private const float AFTER_SERVICE_HEIGHT = 2.1f;
    private const float BUBBLE_SIZE = 50f;
    private const float BUBBLE_ICON_SIZE = 38f;

    private static readonly Color SERVICE_GLOW = new(1f, 0.86f, 0.36f, 0.8f);
    private static readonly Color BUBBLE_COLOR = Color.FromHex("#FFFDF7");
    private static readonly Color BUBBLE_EDGE = Color.FromHex("#C9B79C");

    /// <summary>A customer wearing <paramref name="look"/>, made standing at <paramref name="spawnPosition"/>, so it walks from there.</summary>
    public static Template Wrap(Template look, Vector3 spawnPosition) => new("Customer", go =>
    {
        go.Transform.Position = spawnPosition;
        var body = look.Instantiate(go.Transform);

        var obstacle = Child(go, "Obstacle", Vector3.Zero);
        var carve = obstacle.AddComponent<NavObstacle>();
        carve.Size = new Vector3(0.7f, 1f, 0.7f);
        carve.Center = new Vector3(0f, 0.5f, 0f);
        obstacle.SetActive(false);

        var takeService = GroundGlow.Add(go.Transform, "TakeServiceEffect", new Vector3(1.1f, 0.06f, 1.1f), SERVICE_GLOW);

        var afterService = Child(go, "AfterServiceEffect", new Vector3(0f, AFTER_SERVICE_HEIGHT, 0f)).AddComponent<SpriteBillboard>();
        afterService.Art = "Icon_Star";
        afterService.Size = 40f;
        afterService.GameObject.SetActive(false);

        var fork = Child(go, "Fork", new Vector3(0.45f, FORK_HEIGHT, 0f)).AddComponent<SpriteBillboard>();
        fork.Size = 30f;
        fork.Visible = false;

        go.AddComponent<AgentWalker>();
        var customer = go.AddComponent<CustomerController>();
        customer.Figure = body.GetComponent<FigureRenderer>();
        customer._obstacle = obstacle;
        customer._takeServiceEffect = takeService;
        customer._afterServiceEffect1 = afterService.GameObject;
        customer._forkSr = fork;
    });

    /// <summary>A round speech bubble with one icon, hidden until a request shows it.</summary>
    public static Template RequestBubble() => new("RequestBubble", go =>
    {
        go.RectTransform!.SizeDelta = new Vector2(BUBBLE_SIZE, BUBBLE_SIZE);
        var edge = UiFactory.Image(go.Transform, "Edge", Sprites.Circle, BUBBLE_EDGE, new Vector2(BUBBLE_SIZE + 6f, BUBBLE_SIZE + 6f));
        edge.RaycastTarget = false;
        var back = UiFactory.Image(go.Transform, "Back", Sprites.Circle, BUBBLE_COLOR, new Vector2(BUBBLE_SIZE, BUBBLE_SIZE));
        back.RaycastTarget = false;
        var icon = UiFactory.Image(go.Transform, "Icon", null, Color.White, new Vector2(BUBBLE_ICON_SIZE, BUBBLE_ICON_SIZE));
        icon.RaycastTarget = false;
        go.AddComponent<RequestBubbleBase>().Icons = [icon];
        go.SetActive(false);
    }, isUI: true);

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
