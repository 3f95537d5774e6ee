namespace Game;

/// <summary>What a menu station asks of its facility: to put its dish on the menu, and to hand out work again.</summary>
public interface IMenuFacility<TMenu> where TMenu : struct, Enum
{
    void AddMenu(TMenu menu);

    /// <summary>Hands waiting orders to idle chefs.</summary>
    void CheckOrderToWork();

    /// <summary>Refreshes the player's work buttons.</summary>
    void CheckOrderToPlayerWork();
}
