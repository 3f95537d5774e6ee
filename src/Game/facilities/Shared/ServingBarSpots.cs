using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The spots of a facility's opened serving bars, appended bar by bar as bars open, so spot k is entry k of every
/// per-spot list: where a cook puts a dish and a server picks it up, the dish shown there, the player's carry button,
/// and whether it is free. A finished dish is given a spot from its station's priority spot on; with every spot taken
/// it shares one, chosen in turn.
/// </summary>
public sealed class ServingBarSpots
{
    public const int NO_SPOT = -1;

    private readonly List<Transform> _servingBarChefPositions = new();
    private readonly List<Transform> _servingBarServerPositions = new();
    private readonly List<SpriteBillboard?> _servingBarFoodSpriteRenderers = new();
    private readonly List<LeanSelectableCallback?> _servingPlayerWorkBtnLsc = new();
    private readonly List<bool> _servingBarStatus = new();
    private int _tempServingParPositionIncrement;

    /// <summary>Opened spots: the length of every per-spot list.</summary>
    public int ServingBarOpenedAmount => _servingBarStatus.Count;

    /// <summary>Per spot: true while no dish is given it.</summary>
    public IReadOnlyList<bool> ServingBarStatus => _servingBarStatus;

    /// <summary>The player's carry button of each spot; none for a spot the map gave no button.</summary>
    public IReadOnlyList<LeanSelectableCallback?> ServingPlayerWorkBtnLsc => _servingPlayerWorkBtnLsc;

    /// <summary>Appends an opened bar's spots, each free; a spot the map gave no server side, dish or button uses what it has.</summary>
    public void AppendBar(ServingBarTableBase bar)
    {
        for (var k = 0; k < bar.ServingBarChefPositions.Length; k++)
        {
            var chef = bar.ServingBarChefPositions[k];
            _servingBarChefPositions.Add(chef);
            _servingBarServerPositions.Add(k < bar.ServingBarServerPositions.Length ? bar.ServingBarServerPositions[k] : chef);
            _servingBarFoodSpriteRenderers.Add(k < bar.ServingBarFoodSpriteRenderers.Length ? bar.ServingBarFoodSpriteRenderers[k] : null);
            _servingPlayerWorkBtnLsc.Add(k < bar.PlayerWorkButtonObjects.Length ? bar.PlayerWorkButtonObjects[k].GetComponent<LeanSelectableCallback>() : null);
            _servingBarStatus.Add(true);
        }
    }

    /// <summary>
    /// Takes a spot for a finished dish: the first free one counting on from <paramref name="priorityIndex"/> (wrapped
    /// round the spots); with every spot taken, the next one in turn, which the dish then shares. No spot opened gives
    /// <see cref="NO_SPOT"/>: the dish has to wait for a bar.
    /// </summary>
    public int GetAvailableServingBarPositionIndex(int priorityIndex)
    {
        var n = _servingBarStatus.Count;
        if (n == 0) return NO_SPOT;
        for (var i = 0; i < n; i++)
        {
            var k = Wrap(priorityIndex + i, n);
            if (!_servingBarStatus[k]) continue;
            _servingBarStatus[k] = false;
            return k;
        }
        return Wrap(_tempServingParPositionIncrement++, n);
    }

    // A priority the map gives out of range still names a spot (a negative one counts back from the end).
    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    public bool IsSpot(int spot) => spot >= 0 && spot < _servingBarStatus.Count;

    /// <summary>Where a cook stands to put a dish on a spot.</summary>
    public Vector3 GetChefServingBarPosition(int spot) => _servingBarChefPositions[spot].Position;

    /// <summary>Where a server stands to pick a dish up from a spot.</summary>
    public Vector3 GetServerServingBarPosition(int spot) => _servingBarServerPositions[spot].Position;

    /// <summary>The player's carry button of a spot; none for a spot the map gave no button.</summary>
    public LeanSelectableCallback? PlayerWorkButton(int spot) => IsSpot(spot) ? _servingPlayerWorkBtnLsc[spot] : null;

    /// <summary>Shows a dish on a spot and marks it taken; on a shared spot the newest dish shows.</summary>
    public void SetServingBarIcon(Sprite? icon, int spot)
    {
        if (!IsSpot(spot)) return;
        _servingBarStatus[spot] = false;
        if (_servingBarFoodSpriteRenderers[spot] is not { } renderer) return;
        renderer.Art = icon?.Name ?? "";
        renderer.Visible = true;
    }

    /// <summary>A spot's dish is gone: it hides and the spot is free.</summary>
    public void ResetServingBarIcon(int spot)
    {
        if (!IsSpot(spot)) return;
        _servingBarStatus[spot] = true;
        if (_servingBarFoodSpriteRenderers[spot] is { } renderer) renderer.Visible = false;
    }

    /// <summary>The dish shown on a spot; none when the map gave the spot none.</summary>
    public SpriteBillboard? ServingBarFoodSpriteRenderer(int spot) => IsSpot(spot) ? _servingBarFoodSpriteRenderers[spot] : null;
}
