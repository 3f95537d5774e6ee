namespace Engine;

/// <summary>
/// The pose a figure is drawn in, chosen from its animator's bools. The most specific state wins: lying asleep,
/// carrying, working, eating, sitting, running, walking, cheering, else idle. A direction suffix (L, R, T, B) on the
/// winning bool sets the facing; without one the figure keeps facing the way it did. An idle figure stands in the
/// variant its integer "Rand" names (0 to 3).
/// </summary>
public readonly record struct FigurePose(FigurePoseKind Kind, FigureFacing Facing, bool Seated = false, int SleepVariant = 0, int IdleVariant = 0)
{
    public const int IDLE_VARIANTS = 4;

    private static readonly string[] Suffixes = { "L", "R", "T", "B" };
    private static readonly FigureFacing[] SuffixFacings = { FigureFacing.Left, FigureFacing.Right, FigureFacing.Top, FigureFacing.Bottom };
    private static readonly int[] SleepIds = Ids("Sleep1L", "Sleep1R", "Sleep2L", "Sleep2R", "Sleep3L", "Sleep3R");
    private static readonly int[] LyingIds = Ids("Sleep", "Dream", "Sunbed");
    private static readonly int[] CheerIds = Ids("Cheer", "Happy");
    private static readonly int RandId = Animator.StringToHash("Rand");
    private static readonly DirectedState Sit = new("Sit", FigurePoseKind.Sit);

    private static readonly DirectedState[] DirectedStates =
    {
        new("Carry", FigurePoseKind.Carry),
        new("Cook", FigurePoseKind.Cook),
        new("Clean", FigurePoseKind.Clean),
        new("Sweep", FigurePoseKind.Sweep),
        new("Eat", FigurePoseKind.Eat),
        Sit,
        new("Run", FigurePoseKind.Run),
        new("Walk", FigurePoseKind.Walk),
    };

    /// <summary>The pose an animator's bools ask for; <paramref name="previous"/> is kept when no direction is given.</summary>
    public static FigurePose From(Animator animator, FigureFacing previous = FigureFacing.Bottom)
    {
        for (var i = 0; i < SleepIds.Length; i++)
            if (animator.GetBool(SleepIds[i]))
                return new FigurePose(FigurePoseKind.Sleep, i % 2 == 0 ? FigureFacing.Left : FigureFacing.Right, false, i / 2 + 1);
        foreach (var id in LyingIds)
            if (animator.GetBool(id)) return new FigurePose(FigurePoseKind.Sleep, previous == FigureFacing.Right ? FigureFacing.Right : FigureFacing.Left, false, 1);

        var seated = Sit.TryMatch(animator, previous, out var seatFacing);
        foreach (var state in DirectedStates)
        {
            if (!state.TryMatch(animator, seatFacing, out var facing)) continue;
            return new FigurePose(state.Kind, facing, state.Kind == FigurePoseKind.Sit || (state.Kind == FigurePoseKind.Eat && seated));
        }
        foreach (var id in CheerIds)
            if (animator.GetBool(id)) return new FigurePose(FigurePoseKind.Cheer, previous);
        return new FigurePose(FigurePoseKind.Idle, previous, IdleVariant: Math.Clamp(animator.GetInteger(RandId), 0, IDLE_VARIANTS - 1));
    }

    private static int[] Ids(params string[] names) => names.Select(Animator.StringToHash).ToArray();

    /// <summary>A bool with direction forms ("Walk", "WalkL", ...), its ids hashed once.</summary>
    private sealed class DirectedState
    {
        private readonly int _plain;
        private readonly int[] _directed;

        public DirectedState(string name, FigurePoseKind kind)
        {
            Kind = kind;
            _plain = Animator.StringToHash(name);
            _directed = Suffixes.Select(s => Animator.StringToHash(name + s)).ToArray();
        }

        public FigurePoseKind Kind { get; }

        public bool TryMatch(Animator animator, FigureFacing fallback, out FigureFacing facing)
        {
            for (var i = 0; i < _directed.Length; i++)
            {
                if (!animator.GetBool(_directed[i])) continue;
                facing = SuffixFacings[i];
                return true;
            }
            facing = fallback;
            return animator.GetBool(_plain);
        }
    }
}
