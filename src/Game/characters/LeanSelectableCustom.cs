using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tap target of a purchasable placeholder such as a table or a serving bar. Its facility gives it the texts,
/// price, icon and tooltip point of the build tooltip it opens, and the callback a purchase runs.
/// </summary>
public sealed class LeanSelectableCustom : Behaviour
{
    public const int PURCHASE_SOUND = 3;

    private string _nameCode = "";
    private string _descriptionCode = "";
    private string _descriptionPrefix = "";
    private long _cost;
    private string _icon = "";
    private Vector3 _spawnPosition;
    private Action? _callback;

    /// <summary>The target sells something: without it a tap walks the player there and opens nothing.</summary>
    public bool IsCreate = true;

    public string NameCode => _nameCode;
    public string DescriptionCode => _descriptionCode;
    public string DescriptionPrefix => _descriptionPrefix;

    /// <summary>Gold price.</summary>
    public long Cost => _cost;

    /// <summary>Sprite name of the tooltip's icon.</summary>
    public string Icon => _icon;

    /// <summary>The world point the tooltip follows.</summary>
    public Vector3 SpawnPosition => _spawnPosition;

    /// <summary>Stores what the build tooltip shows and what buying runs.</summary>
    public void InitTooltipStat(string nameCode, string descriptionCode, string descriptionPrefix, long cost, string icon, Vector3 spawnPosition, Action callback)
    {
        _nameCode = nameCode;
        _descriptionCode = descriptionCode;
        _descriptionPrefix = descriptionPrefix;
        _cost = cost;
        _icon = icon;
        _spawnPosition = spawnPosition;
        _callback = callback;
    }

    /// <summary>
    /// The build tooltip's buy button: takes the price from the wallet (not saved, top-bar gold refreshed), plays the
    /// purchase sound and runs the purchase callback. A short wallet shows its toast and nothing is bought.
    /// </summary>
    public bool Purchase()
    {
        if (!IsCreate || _callback == null || !GameManager.HasInstance) return false;
        if (!GameManager.Instance.UseGold(_cost, false, HudSeam.UpdateGoldText)) return false;
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUINum(PURCHASE_SOUND);
        _callback();
        return true;
    }
}
