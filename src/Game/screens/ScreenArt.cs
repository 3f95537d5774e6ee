namespace Game;

/// <summary>The art names the management screens ask for beyond the HUD's; each has a drawn stand-in while its file is missing.</summary>
public static class ScreenArt
{
    public const string STAR = "Icon_Star";
    public const string STAR_EMPTY = "Icon_StarEmpty";
    public const string TIMER = "Icon_Timer";
    public const string UPGRADE = "Icon_Upgrade";
    public const string NEW_INDICATOR = "Icon_Exclamation";
    public const string CHEF = "Icon_Cook";
    public const string SERVER = "Icon_Serve";
    public const string SWEEPER = "Icon_Clean";
    public const string LANDMARK = "Icon_Landmark";
    public const string CHECK = "Icon_Check";
}
