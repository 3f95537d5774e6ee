using Engine;

namespace Game;

/// <summary>What the HUD asks of the shop popup's component: its scroll view, scrolled before the shop shows.</summary>
public interface IShopPopup
{
    ScrollRect? scrollRect { get; }
}
