using Engine;

namespace Game;

/// <summary>Mutes the back key while its object is shown. Several can be shown at once: the key stays muted until the last hides.</summary>
public sealed class BlockAbbOnActive : Behaviour
{
    private UIManager? _blocked;

    protected override void OnEnable()
    {
        if (!UIManager.HasInstance) return;
        _blocked = UIManager.Instance;
        _blocked!.AddBackKeyBlock();
    }

    protected override void OnDisable()
    {
        if (_blocked == null) return;
        if (UIManager.HasInstance && UIManager.Instance == _blocked) _blocked.RemoveBackKeyBlock();
        _blocked = null;
    }
}
