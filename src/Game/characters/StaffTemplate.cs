using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The staff member the roster hires: a figure with its animator and door body, its navigation agent (off unless
/// the member walks in the agent mode), the work sound, the carried dish over its head with the dish's price label,
/// the boost glow at its feet and the gem balloon of a new hire (the balloon first, its tap target on it; the hint
/// second). Hat and uniform are put on at the member's first frame.
/// </summary>
public static class StaffTemplate
{
    public const string WORK_CLIP = "Sound/UI/DoWork";
    public const string BALLOON_POP_STATE = "BalloonPop";

    private const float CARRY_HEIGHT = 2.05f;
    private const float PRICE_HEIGHT = 2.55f;
    private const float BALLOON_HEIGHT = 2.9f;
    private const float BALLOON_SIZE = 0.75f;

    private static readonly Color BALLOON_COLOR = Color.FromHex("#8FD3F4");

    public static Template Create() => new("Staff", go =>
    {
        PimIdleState.AddTo(go.AddComponent<Animator>());
        var figure = go.AddComponent<FigureRenderer>();
        AgentBody.Attach(go);

        var carry = Child(go, "CarryItem", new Vector3(0f, CARRY_HEIGHT, 0f)).AddComponent<SpriteBillboard>();
        carry.Size = 56f;
        carry.GameObject.SetActive(false);

        var price = GoldDisplayHelper.CreateTemplate().Instantiate(go.Transform);
        price.Transform.LocalPosition = new Vector3(0f, PRICE_HEIGHT, 0f);
        price.SetActive(false);

        var booster = GroundGlow.Add(go.Transform, "BoosterEff", new Vector3(1.3f, 0.08f, 1.3f), GroundGlow.BOOSTER);

        var (balloon, balloonAnimator) = GemBalloon(go);

        var sound = go.AddComponent<AudioSource>();
        sound.Loop = true;
        sound.PlayOnEnable = true;
        sound.Volume = 0.35f;
        sound.Enabled = false;

        go.AddComponent<AgentWalker>();
        go.AddComponent<NavAgent>();
        var staff = go.AddComponent<StaffBase>();
        staff.Figure = figure;
        staff.Clothes = go.AddComponent<PlayerClothesBase>();
        staff.CarryItemSpriteRenderer = carry;
        staff._goldDisplayHelper = price.GetComponent<GoldDisplayHelper>();
        staff.BoosterEff = booster;
        staff.GemBalloon = balloon;
        staff.GemBalloonAnimator = balloonAnimator;
        staff.audioSource = sound;
        staff.audioClips = [AudioClips.Load(WORK_CLIP)];
    });

    /// <summary>A gem in a floating balloon, hidden until a new hire shows it; popping shrinks it away.</summary>
    private static (GameObject, Animator) GemBalloon(GameObject staff)
    {
        var balloon = Child(staff, "GemBalloon", new Vector3(0f, BALLOON_HEIGHT, 0f));
        var animator = balloon.AddComponent<Animator>();
        animator.AddState(BALLOON_POP_STATE, BALLOON_POP_STATE, GemBalloonPopState.POP_SECONDS).AddBehaviour(new GemBalloonPopState());

        var body = Child(balloon, "Balloon", Vector3.Zero);
        var skin = body.AddComponent<ShapeRenderer>();
        skin.Shape = ShapeType.Sphere;
        skin.Size = new Vector3(BALLOON_SIZE, BALLOON_SIZE * 1.15f, BALLOON_SIZE);
        skin.Color = BALLOON_COLOR;
        var gem = body.AddComponent<SpriteBillboard>();
        gem.Art = HudArt.GEM;
        gem.Size = 44f;
        var collider = body.AddComponent<SphereCollider>();
        collider.Radius = BALLOON_SIZE * 0.7f;
        body.AddComponent<LeanSelectableCallback>();
        // The gem waits as a bouncing, shining button over the new hire, plainly a reward to tap.
        WorldButton.Ensure(body, WorldButtonKind.Gem).HideModel();

        var hint = Child(balloon, "Hint", new Vector3(0f, BALLOON_SIZE, 0f)).AddComponent<SpriteBillboard>();
        hint.Art = "Icon_Exclamation";
        hint.Size = 40f;
        hint.GameObject.SetActive(false);

        balloon.SetActive(false);
        return (balloon, animator);
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
