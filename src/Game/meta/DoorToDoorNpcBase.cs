using Engine;

namespace Game;

/// <summary>The door-to-door merchant standing on the map: a tap opens the merchant's shop.</summary>
public sealed class DoorToDoorNpcBase : TapSelectionTarget
{
    protected internal override void OnSelected(TapSelector? select)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        Hud.Current?.DoorToDoorShopPopup?.SetActive(true);
        select?.Deselect(this);
    }
}
