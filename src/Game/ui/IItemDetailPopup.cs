namespace Game;

/// <summary>What the HUD asks of the item detail popup's component.</summary>
public interface IItemDetailPopup
{
    /// <summary>Fills the popup for one owned item.</summary>
    void InitDetailPopup(ItemUserData itemUserData);

    /// <summary>Shows the three saved equipment slots on the inventory's slot buttons and the preview character.</summary>
    void SetEquippedItem();
}
