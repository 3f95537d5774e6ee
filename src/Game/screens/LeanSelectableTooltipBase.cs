using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Base of the build tooltip: a pooled panel that hangs at the screen point of a world position (plus a screen
/// offset) after every frame. It re-checks affordability when the pop-in ends and on every gold change.
/// </summary>
public class LeanSelectableTooltipBase : PooledTooltip
{
    public const float SHOW_SECONDS = 0.25f;

    protected Camera? _camera;
    protected Vector3 _offsetScreenPos;

    /// <summary>The world point the tooltip hangs at.</summary>
    public Vector3 SpawnPosition => _spawnPosition;

    protected override void Start() => _camera ??= TooltipPlacement.MainCamera();

    protected override void OnEnable()
    {
        PopIn(SHOW_SECONDS).OnComplete(CheckCostValid);
        GameManager.OnGoldChange += CheckCostValid;
    }

    protected override void OnDisable()
    {
        GameManager.OnGoldChange -= CheckCostValid;
        _offsetScreenPos = Vector3.Zero;
        EndAnimations();
    }

    protected override void LateUpdate() => Place();

    /// <summary>Sets the world point only.</summary>
    public void SetSpawnPosition(Vector3 position)
    {
        _spawnPosition = position;
        Place();
    }

    /// <summary>Moves the panel to the camera's screen point of its world point, plus the offset.</summary>
    protected void Place()
    {
        _camera ??= TooltipPlacement.MainCamera();
        if (_camera == null || _rectTransform == null) return;
        var screen = _camera.WorldToScreenPoint(_spawnPosition);
        _rectTransform.Position = new Vector3(screen.X + _offsetScreenPos.X, screen.Y + _offsetScreenPos.Y, 0f);
    }
}
