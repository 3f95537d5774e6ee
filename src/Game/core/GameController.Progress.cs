namespace Game;

/// <summary>The branch progress: level steps reached out of all the level steps of the map's facilities.</summary>
public sealed partial class GameController
{
    private int _branchProgressTotal;
    private int _currentBranchProgress;

    /// <summary>The progress steps of the whole map, opened facilities or not.</summary>
    public int BranchProgressTotal => _branchProgressTotal;

    /// <summary>The steps reached.</summary>
    public int CurrentBranchProgress => _currentBranchProgress;

    /// <summary>Sums the progress total over every facility of the map; the map start-up calls it before re-creating facilities.</summary>
    public void InitBranchProgressCriteria()
    {
        _branchProgressTotal = 0;
        var facilities = MapHandler.HasInstance ? MapHandler.Instance.mapInfo?.Facilities : null;
        if (facilities == null) return;
        foreach (var facility in facilities)
            if (facility != null) _branchProgressTotal += facility.GetProgressTotal();
    }

    /// <summary>Adds the progress that a re-created facility's saved levels represent.</summary>
    public void InitBranchProgress(int value) => _currentBranchProgress += value;

    /// <summary>One step more, after every sub-facility upgrade; the branch record's fraction follows (saved later).</summary>
    public void ProgressBranch()
    {
        _currentBranchProgress++;
        var data = DataManager.Instance;
        data.GetBranchUserData(data.CurrentBranchIdx).ProgressPercent = BranchProgressFraction();
        QuestHelper.RaiseProgressBranch();
    }

    /// <summary>Steps reached over the total; a map without any step has progress 0.</summary>
    public float BranchProgressFraction() => _branchProgressTotal > 0 ? (float)_currentBranchProgress / _branchProgressTotal : 0f;
}
