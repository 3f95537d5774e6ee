/*
 * Turns a sound number into a clip path and hands it to the running sound manager. A caller passes
 * a constant to Play, which forwards it to PlayUINum; that looks the number up in Clips and plays
 * the clip once at volume and pitch 1. A new constant therefore needs its own entry in Clips, or
 * it stays silent with only a warning logged.
 */
namespace Game;

/// <summary>
/// The numbered interface sounds of <see cref="SoundManager.PlayUINum"/>, each named after its clip under
/// "Sound/UI/". The one table of them: every caller names its sound here.
/// </summary>
public static class UISound
{
    /// <summary>
    /// Zero is a real sound: Purchase.Make takes a nullable number, and null is what means no sound
    /// there.
    /// </summary>
    public const int TOUCH_SOUND = 0;
    public const int UPGRADE = 1;
    public const int WHISTLE = 2;
    public const int CREATE = 3;
    public const int BOX_OPEN = 4;
    public const int SIMPLE_TOUCH = 5;
    public const int DO_WORK = 6;
    public const int TOGGLE = 7;
    public const int DOOR_OPEN = 8;
    /// <summary>
    /// Shares its clip path with DOOR_OPEN, so 8 and 9 sound the same.
    /// </summary>
    public const int DOOR_OPEN_2 = 9;
    public const int TOUCH_SOUND_2 = 10;
    public const int GET_ITEM = 11;
    public const int LACK_RESOURCE = 12;
    public const int BALLOON = 13;
    public const int GEM_PARTICLE = 14;
    public const int PAGE_FLIP = 15;
    public const int PURCHASE = 16;
    public const int PAGE_OPEN = 17;
    public const int GET_DELAY_COIN = 18;
    public const int GET_DELAY_GEM = 19;
    public const int UPGRADE_2 = 20;
    public const int QUEST_CLEAR = 21;
    /// <summary>
    /// The jump from 21 to 100 is harmless because Clips is looked up by key, not by position. A
    /// reused number would silently replace the earlier entry.
    /// </summary>
    public const int GET_COIN = 100;
    public const int COMPLETE = 101;
    public const int AD_REVENUE_BONUS = 102;
    public const int AD_REVENUE_BONUS_END = 103;
    public const int TOUCH_FOOTSTEP = 104;

    /// <summary>The clip of each number.</summary>
    public static readonly IReadOnlyDictionary<int, string> Clips = new Dictionary<int, string>
    {
        [TOUCH_SOUND] = "Sound/UI/TouchSound", [UPGRADE] = "Sound/UI/Upgrade", [WHISTLE] = "Sound/UI/Whistle",
        [CREATE] = "Sound/UI/Create2", [BOX_OPEN] = "Sound/UI/BoxOpen", [SIMPLE_TOUCH] = "Sound/UI/SimpleTouch",
        [DO_WORK] = "Sound/UI/DoWork", [TOGGLE] = "Sound/UI/Toggle", [DOOR_OPEN] = "Sound/UI/Door_Open",
        [DOOR_OPEN_2] = "Sound/UI/Door_Open", [TOUCH_SOUND_2] = "Sound/UI/TouchSound2", [GET_ITEM] = "Sound/UI/GetItem",
        [LACK_RESOURCE] = "Sound/UI/LackResource", [BALLOON] = "Sound/UI/Balloon", [GEM_PARTICLE] = "Sound/UI/GemParticle",
        [PAGE_FLIP] = "Sound/UI/PageFlip", [PURCHASE] = "Sound/UI/Purchase", [PAGE_OPEN] = "Sound/UI/PageOpen",
        [GET_DELAY_COIN] = "Sound/UI/GetDelayCoin", [GET_DELAY_GEM] = "Sound/UI/GetDelayGem", [UPGRADE_2] = "Sound/UI/Upgrade2",
        [QUEST_CLEAR] = "Sound/UI/QuestClear", [GET_COIN] = "Sound/UI/GetCoin", [COMPLETE] = "Sound/UI/Complete2",
        [AD_REVENUE_BONUS] = "Sound/UI/AdRevenueBonus", [AD_REVENUE_BONUS_END] = "Sound/UI/AdRevenueBonusEnd",
        [TOUCH_FOOTSTEP] = "Sound/UI/TouchFootstep",
    };

    /// <summary>Plays sound <paramref name="num"/> when the sound manager runs; silence otherwise (during teardown, before start-up).</summary>
    public static void Play(int num)
    {
        // HasInstance is asked first, so Instance is not touched while no manager exists.
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUINum(num);
    }
}
