/*
 * Holds the string keys by which screen code asks for icon art, so one spelling is shared by
 * callers such as ScreenTemplates and ScreenStyle. The values, not the constant names, are what
 * Sprites.Exists and Sprites.Get receive, so changing a value changes which art is looked up,
 * while renaming a constant does not.
 */
namespace Game;

/// <summary>The art names the management screens ask for beyond the HUD's; each has a drawn stand-in while its file is missing.</summary>
public static class ScreenArt
{
    public const string STAR = "Icon_Star";
    public const string STAR_EMPTY = "Icon_StarEmpty";
    public const string TIMER = "Icon_Timer";
    public const string UPGRADE = "Icon_Upgrade";
    public const string NEW_INDICATOR = "Icon_Exclamation";
    /// <summary>
    /// The constant's name and its key differ here, as they do for SERVER, SWEEPER and PUSH, so
    /// search for both when tracing an icon.
    /// </summary>
    public const string CHEF = "Icon_Cook";
    public const string SERVER = "Icon_Serve";
    public const string SWEEPER = "Icon_Clean";
    public const string LANDMARK = "Icon_Landmark";
    public const string SOUND = "Icon_Sound";
    public const string SOUND_OFF = "Icon_SoundOff";
    public const string MUSIC = "Icon_Music";
    public const string MUSIC_OFF = "Icon_MusicOff";
    public const string ZOOM = "Icon_Zoom";
    public const string PAN_SPEED = "Icon_PanSpeed";
    public const string SMOOTHING = "Icon_Smoothing";
    public const string PUSH = "Icon_Bell";
    public const string VIBRATION = "Icon_Vibration";
    public const string LANGUAGE = "Icon_Language";
    public const string CLOUD_SAVE = "Icon_CloudSave";
    public const string CLOUD_LOAD = "Icon_CloudLoad";
    public const string PRIVACY = "Icon_Privacy";
    public const string TERMS = "Icon_Terms";
    public const string MAIL = "Icon_Mail";
    public const string QUIT = "Icon_Quit";
    public const string DEBUG = "Icon_Debug";
    public const string CHECK = "Icon_Check";
}
