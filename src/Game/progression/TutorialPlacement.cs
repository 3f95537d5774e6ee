using Engine;

namespace Game;

/// <summary>
/// Places the tutorials on the map at its creation, which comes after the map handler has built the branch's map
/// (the scene's objects are created in order).
/// </summary>
public sealed class TutorialPlacement : Behaviour
{
    /// <summary>The object of the branch's quest chain, which chapter one switches on.</summary>
    public GameObject? _questHelper;

    /// <summary>The developer scene of the earlier chapter-one flow places that flow in chapter one's stead.</summary>
    public bool _earlierChapterOne;

    protected override void Awake()
    {
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        if (map == null) Log.Error("The tutorials found no map to place themselves on.");
        TutorialBuilder.Build(map, _questHelper, _earlierChapterOne);
    }
}
