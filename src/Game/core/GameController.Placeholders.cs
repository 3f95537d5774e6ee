using System.Numerics;
using Engine;

namespace Game;

/// <summary>Build placeholders that wait for enough gold, and the new-box markers of opening work tables, beds and boards.</summary>
public sealed partial class GameController
{
    private readonly Dictionary<GameObject, int> _subFacilityCreatePlaceHolders = new();
    private readonly List<GameObject> _coveredPlaceHolders = new();

    /// <summary>Shows a build placeholder at once when the gold covers its price, else when a gold change first does.</summary>
    public void AddSubFacilityPlaceHolder(GameObject placeHolder, int cost)
    {
        if (Gold() >= cost)
        {
            _subFacilityCreatePlaceHolders.Remove(placeHolder);
            placeHolder.SetActive(true);
            return;
        }
        _subFacilityCreatePlaceHolders.TryAdd(placeHolder, cost);
    }

    /// <summary>Forgets a waiting placeholder whose sub-facility opened another way.</summary>
    public void RemoveSubFacilityPlaceHolder(GameObject placeHolder) => _subFacilityCreatePlaceHolders.Remove(placeHolder);

    /// <summary>Every waiting placeholder the gold now covers is shown and forgotten; once shown it stays.</summary>
    public void CheckSubFacilityOpen()
    {
        var gold = Gold();
        _coveredPlaceHolders.Clear();
        foreach (var (placeHolder, cost) in _subFacilityCreatePlaceHolders)
            if (gold >= cost || !IsAlive(placeHolder)) _coveredPlaceHolders.Add(placeHolder);
        foreach (var placeHolder in _coveredPlaceHolders)
        {
            _subFacilityCreatePlaceHolders.Remove(placeHolder);
            if (IsAlive(placeHolder)) placeHolder.SetActive(true);
        }
    }

    /// <summary>Places a new-box marker whose tap runs <paramref name="callback"/>; none (logged) without a marker template.</summary>
    public GameObject? GenerateNewBox(Vector3 position, Action callback)
    {
        if (NewBoxPrefab == null)
        {
            TwDebug.LogError("GenerateNewBox: the scene gives no new-box template.");
            return null;
        }
        var box = NewBoxPrefab.Instantiate(NewBoxContainer);
        box.Transform.Position = position;
        box.GetComponent<LeanSelectableNewBox>()?.SetBox(callback);
        return box;
    }

    private static long Gold() => GameManager.HasInstance ? GameManager.Instance.Gold : 0L;
}
