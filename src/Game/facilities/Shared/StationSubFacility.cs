using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A work station: a sub-facility whose levels open a row of work tables, each with one work position where a cook
/// stands and one player work button. Work position i is work table i; a position holds -1 while free, else the
/// <c>StaffIdx</c> of the staff member on it or 9999 for the player. The seated kinds' stations (cafe, restaurant,
/// the serving-bar kinds, the inn's kitchens) derive from it and add what they cook.
/// </summary>
public abstract class StationSubFacility : SubFacilityBase
{
    public const int FREE = StaffManager.NO_STAFF_IDX;
    public const float MAX_WORK_TABLE_MULTIPLIER = 10f;

    private readonly int _hashOn = Animator.StringToHash("On");
    private readonly int _hashOnMultiplier = Animator.StringToHash("OnMultiplier");

    private WorkTableBase[] _workTableBases = [];
    private GameObject[] _playerWorkButtonObjects = [];
    private readonly List<Transform> _staffWorkingPositions = new();
    private readonly List<Animator?> _workTableAnimators = new();
    private readonly List<int> _workingPositionStatus = new();

    /// <summary>Length in seconds of the work tables' working animation; 0 leaves its speed alone.</summary>
    public float _workTableAnimatorClipLength;

    /// <summary>The station's work tables, opened in array order.</summary>
    public WorkTableBase[] WorkTableBases => _workTableBases;

    /// <summary>The marker of each opened work position.</summary>
    public IReadOnlyList<int> WorkingPositionStatus => _workingPositionStatus;

    /// <summary>
    /// Gives the station its work tables and their player buttons. Each button gets its tap target, and is listed with
    /// the controller's player work buttons so a busy player hides it.
    /// </summary>
    public void SetWorkTables(WorkTableBase[] workTables, GameObject[] playerWorkButtons)
    {
        _workTableBases = workTables;
        _playerWorkButtonObjects = playerWorkButtons;
        foreach (var button in playerWorkButtons)
        {
            if (button.GetComponent<LeanSelectableCallback>() == null) button.AddComponent<LeanSelectableCallback>();
            WorldButton.Ensure(button, WorldButtonKind.Cook).HideModel();
            if (GameController.HasInstance && !GameController.Instance.PlayerWorkButtonObjects.Contains(button)) GameController.Instance.PlayerWorkButtonObjects.Add(button);
        }
    }

    // ---- Work positions ----

    /// <summary>The first free work position, or -1.</summary>
    public int GetAvailableWorkingPositionIndex() => _workingPositionStatus.IndexOf(FREE);

    /// <summary>The first work position held by <paramref name="staffIdx"/>, or -1.</summary>
    public int GetWorkingPositionIndex(int staffIdx) => _workingPositionStatus.IndexOf(staffIdx);

    /// <summary>Writes a position's marker; a freed position lets the facility hand out its next job at once.</summary>
    public void UpdateStatus(int position, int staffIdx)
    {
        if (position < 0 || position >= _workingPositionStatus.Count)
        {
            TwDebug.LogError($"UpdateStatus: \"{SubFacilityData?.CodeString}\" has no work position {position}.");
            return;
        }
        _workingPositionStatus[position] = staffIdx;
        if (staffIdx == FREE) OnWorkPositionFreed();
    }

    /// <summary>Where the worker of a position stands.</summary>
    public Vector3 GetWorkingPosition(int position) => _staffWorkingPositions[position].Position;

    /// <summary>The worker's facing at a position.</summary>
    public GameVariables.Direction WorkTableDirection(int position) => position < _workTableBases.Length ? _workTableBases[position].Direction : GameVariables.Direction.Default;

    /// <summary>
    /// Switches a work table's working animation. A cooldown shorter than the animation plays it faster, at most ten
    /// times, so it fits the work.
    /// </summary>
    public void SetWorkTableAnimator(int position, bool on)
    {
        if (position < 0 || position >= _workTableAnimators.Count || _workTableAnimators[position] is not { } animator) return;
        var cooldown = CurrentCooldown();
        if (_workTableAnimatorClipLength > 0f && cooldown > 0f && cooldown < _workTableAnimatorClipLength)
            animator.SetFloat(_hashOnMultiplier, Math.Min(_workTableAnimatorClipLength / cooldown, MAX_WORK_TABLE_MULTIPLIER));
        animator.SetBool(_hashOn, on);
    }

    /// <summary>Hides every player work button of the station.</summary>
    public void HideWorkBubble()
    {
        foreach (var button in _playerWorkButtonObjects)
            if (IsAlive(button)) button.SetActive(false);
    }

    /// <summary>
    /// Shows the player work button of every opened position that <paramref name="isOffered"/> lets, each armed to
    /// run <paramref name="onTap"/> with its position on its next tap, and hides the others.
    /// </summary>
    public void ShowWorkButtons(Func<int, bool> isOffered, Action<int> onTap)
    {
        for (var position = 0; position < _playerWorkButtonObjects.Length; position++)
        {
            var button = _playerWorkButtonObjects[position];
            if (!IsAlive(button)) continue;
            if (position >= _workingPositionStatus.Count || !isOffered(position))
            {
                button.SetActive(false);
                continue;
            }
            var tapped = position;
            button.GetComponent<LeanSelectableCallback>()?.SetCallback(() => onTap(tapped));
            button.SetActive(true);
        }
    }

    /// <summary>Hides the player work button of one position.</summary>
    public void HideWorkButton(int position)
    {
        if (position >= 0 && position < _playerWorkButtonObjects.Length && IsAlive(_playerWorkButtonObjects[position])) _playerWorkButtonObjects[position].SetActive(false);
    }

    /// <summary>A position was freed: the facility re-runs its player buttons and its dispatcher.</summary>
    protected abstract void OnWorkPositionFreed();

    /// <summary>Work tables opened: orders that waited for a position may start.</summary>
    protected abstract void OnWorkTablesOpened();

    // ---- Opening work tables ----

    /// <summary>A new level reached add level <paramref name="index"/>: a box at work table <paramref name="index"/> opens it when tapped.</summary>
    public override void OpenSomething(int index)
    {
        if (index < 0 || index >= _workTableBases.Length)
        {
            TwDebug.LogError($"OpenSomething: \"{SubFacilityData?.CodeString}\" has no work table {index}.");
            return;
        }
        var spot = _workTableBases[index].NewBoxPosition;
        PlaceNewBox(spot != null ? spot.Position : _workTableBases[index].Transform.Position);
    }

    protected override void OpenUnits(int amount) => OpenWorkTable(amount);

    /// <summary>Opens the next <paramref name="amount"/> work tables, counting on from the opened positions.</summary>
    public void OpenWorkTable(int amount)
    {
        var end = Math.Min(_workingPositionStatus.Count + amount, _workTableBases.Length);
        for (var i = _workingPositionStatus.Count; i < end; i++)
        {
            var table = _workTableBases[i];
            table.GameObject.SetActive(true);
            if (table.Model != null) table.Model.SetActive(true);
            _staffWorkingPositions.Add(table.StaffWorkingPositions.Length > 0 ? table.StaffWorkingPositions[0] : table.Transform);
            _workTableAnimators.Add(table.WorkTableAnimator);
            _workingPositionStatus.Add(FREE);
        }
        _openedWorkAmount = _workingPositionStatus.Count;
        OnWorkTablesOpened();
    }
}
