using Engine;

namespace Game;

/// <summary>One equip slot of the inventory: its button with the tile on it, the frame shown while it is empty and the item's picture in it.</summary>
public readonly record struct EquipSlotView(Button? Button, EquipItemBtnBase? Tile, GameObject? Empty, Image? Image);
