using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A starter pack's panel in the shop: each shown item's frame in the colours of its rareness, and the gems of the
/// two packs from the shop's gem packs.
/// </summary>
public sealed class StarterPackPanel : Behaviour
{
    public Text? _gemAmountText_0;
    public Text? _gemAmountText_1;
    public ShopPopupBase? Shop;

    /// <summary>One rareness per shown item; every image array below holds at least as many entries.</summary>
    public int[] itemRareness = [];
    public Image?[] Bg = [];
    public Image?[] CornerDeco = [];
    public Image?[] Light = [];
    public Image?[] Border = [];
    public Image?[] Glow = [];
    public Image?[] ItemTypeFrame = [];

    protected override void Start() => SetPanel();

    public void SetPanel()
    {
        for (var i = 0; i < itemRareness.Length; i++)
        {
            var r = (GameVariables.Rareness)itemRareness[i];
            ItemTint.Set(At(Bg, i), v => v._bgColors, r);
            ItemTint.Set(At(CornerDeco, i), v => v._cornerDecoColors, r);
            ItemTint.Set(At(Light, i), v => v._lightColors, r);
            ItemTint.Set(At(Border, i), v => v._borderColors, r);
            ItemTint.Set(At(Glow, i), v => v._glowColors, r);
            ItemTint.Set(At(ItemTypeFrame, i), v => v._itemTypeFrameColors, r);
        }
        var packs = Shop?.GemPackAmounts ?? [];
        if (_gemAmountText_0 != null && packs.Length > 0) _gemAmountText_0.Value = packs[0].ToString("N0", CultureInfo.CurrentCulture);
        if (_gemAmountText_1 != null && packs.Length > 1) _gemAmountText_1.Value = packs[1].ToString("N0", CultureInfo.CurrentCulture);
    }

    private static Image? At(Image?[] images, int i) => i < images.Length ? images[i] : null;
}
