/*
 * Keeps the art names in one place as compile-time strings, so the code that builds icons and the
 * code that draws world billboards use the same spelling. HudBuilder passes names such as SETTINGS
 * to HudStyle.Icon with a glyph and a disc colour, while GoldDisplayHelper sets GOLD as its coin's
 * art.
 */
namespace Game;

/// <summary>The art names the HUD asks for; each has a drawn stand-in while its file is missing.</summary>
public static class HudArt
{
    public const string GOLD = "Icon_Gold";
    public const string GEM = "Icon_Gem";
    public const string SETTINGS = "Icon_Settings";
    public const string SHOP = "Icon_Shop";
    public const string INVENTORY = "Icon_Inventory";
    public const string BRAND = "Icon_Brand";
    public const string BRANCH = "Icon_Branch";
    public const string HIRE = "Icon_Hire";
    public const string AD = "Icon_Ad";
    public const string BOOST = "Icon_Boost";
    public const string TOKENS = "Icon_DoubleToken";
    public const string REVENUE = "Icon_Revenue";
    public const string QUEST = "Icon_Quest";
    public const string PLUS = "Icon_Plus";
    public const string CLOSE = "Icon_Close";
    public const string LOCK = "Icon_Lock";
    public const string STAFF = "Icon_Staff";
    public const string MAGIC_BOX_KEY = "Icon_MagicBoxKey";
    public const string RARE_BOX_KEY = "Icon_RareBoxKey";
}
