using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The HUD's hiring popup: one hiring set per facility of the map that is built and employs staff, listed in facility
/// order, refilled every time the popup is shown; while nothing is built it shows only its note.
/// </summary>
public sealed class TotalHiringPopupBase : Behaviour
{
    private readonly List<HireSetBase> _hireSetBases = new();

    /// <summary>Makes one row (a <see cref="HireSetBase"/> on its root); rows are made as the map needs them.</summary>
    public Template? HireSetTemplate { get; set; }

    /// <summary>Where the rows are listed, from the top.</summary>
    public RectTransform? RowParent { get; set; }

    /// <summary>Height of a row plus the gap below it.</summary>
    public float RowStep { get; set; } = 180f;

    /// <summary>The window, sized to the rows it lists: <see cref="WindowPadding"/> plus a step per row, at least <see cref="MinWindowHeight"/>.</summary>
    public RectTransform? WindowRect { get; set; }

    public float WindowPadding { get; set; }
    public float MinWindowHeight { get; set; }

    /// <summary>Shown while no facility is built.</summary>
    public GameObject? NoComplete { get; set; }

    /// <summary>The row of each facility index of the map.</summary>
    public IReadOnlyList<HireSetBase> HireSetBases => _hireSetBases;

    protected override void OnEnable() => SetTotalHirePanel();

    /// <summary>Fills a row for each built facility with staff to hire and hides the others.</summary>
    public void SetTotalHirePanel()
    {
        var facilities = MapHandler.HasInstance ? MapHandler.Instance.mapInfo?.Facilities ?? [] : [];
        var shown = 0;
        var built = false;
        for (var i = 0; i < Math.Max(facilities.Length, _hireSetBases.Count); i++)
        {
            var facility = i < facilities.Length ? facilities[i] : null;
            var row = RowFor(i);
            if (row == null) continue;
            var open = EngineObject.IsAlive(facility) && facility!.IsFacilityActivated && facility.Lobby != null;
            built |= open;
            var show = open && facility!.Data.StaffTypes.Length > 0;
            row.GameObject.SetActive(show);
            if (!show) continue;
            if (row.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(0f, -shown * RowStep);
            row.SetHireSet(facility!.Lobby!);
            shown++;
        }
        NoComplete?.SetActive(!built);
        if (WindowRect != null) WindowRect.SizeDelta = WindowRect.SizeDelta with { Y = MathF.Max(MinWindowHeight, WindowPadding + shown * RowStep) };
    }

    private HireSetBase? RowFor(int index)
    {
        while (_hireSetBases.Count <= index)
        {
            if (HireSetTemplate == null || RowParent == null) return null;
            var row = HireSetTemplate.Instantiate(RowParent.Transform).GetComponent<HireSetBase>();
            if (row == null)
            {
                Log.Error($"The hiring row template '{HireSetTemplate.Name}' has no hiring set; the HUD's hiring popup lists nothing.");
                return null;
            }
            row.GameObject.Name = $"HireSet_{_hireSetBases.Count}";
            _hireSetBases.Add(row);
        }
        return _hireSetBases[index];
    }
}
