using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The game's tunable constants, shared enums, shared sprite names and colours, the brand ability table and the item
/// rules. Lives in "GameScene"; a scene may override any field after adding it. Sprites are sprite names that the UI
/// resolves.
/// </summary>
public sealed class GameVariables : TwSingleton<GameVariables>
{
    public enum ItemType
    {
        Gold = 0,
        Gem = 1,
        Timer = 2,
        MagicBoxKey = 3,
        RareBoxKey = 4,
        EpicBoxKey = 5,
        DoubleToken = 6,
        QuintubleToken = 7,
        HourGoldToken = 8,
        ProduceToken = 9,
        AutoTipToken = 10,
    }

    public enum BedType { One = 0, Two = 1, Four = 2, Six = 3, Eight = 4 }

    public enum FoodMenu
    {
        Gimbap = 0,
        Tteokbokki = 1,
        GrilledFish = 2,
        MargheritaPizza = 3,
        MarinaraPizza = 4,
        Bibimbap = 5,
        TexasBBQ = 6,
        Hamburger = 7,
        CowboyStew = 8,
        Coffee = 9,
        Cake = 10,
        TunaPoke = 11,
        NachoPoke = 12,
        ChickenSoup = 13,
        ShoyuRamen = 14,
        MisoRamen = 15,
    }

    public enum CafeMenu { OrangeJuice = 0, PeanutIcecream = 1, GreenteaLatte = 2, Cola = 3, HotChocolate = 4 }

    public enum ActionType { Default = 0, CleanRoom = 1, Serving = 2, Cooking = 3 }

    public enum FurnitureType { Table = 0, Bed = 1 }

    public enum StaffType { Chef = 0, Server = 1, Sweeper = 2 }

    public enum AbilityType
    {
        None = 0,
        Revenue = 1,
        RevenuePercent = 2,
        HeroMovement = 3,
        ServerMovement = 4,
        ChefMovement = 5,
        SweeperMovement = 6,
        HeroProduceAll = 7,
        HeroCooking = 8,
        ChefCooking = 9,
        HeroSweep = 10,
        StaffSweep = 11,
        AllStaffProduce = 12,
        AllStaffMovement = 13,
        UpgradeCost = 14,
        BuildCost = 15,
        PerfectFood = 16,
        PerfectTip = 17,
        Immediate = 18,
    }

    public enum BrandAbility
    {
        None = 0,
        BrandRevenue = 1,
        AdRevenue = 2,
        AdRevenueDuration = 3,
        OfflineRevenue = 4,
        OfflineRevenueDuration = 5,
        TipProbability = 6,
    }

    public enum Rareness { Normal = 0, Excellent = 1, Rare = 2, Elite = 3, Epic = 4, Legendary = 5 }

    public enum AnimationKind
    {
        Idle = 0,
        Walk = 1,
        Sleep = 2,
        Run = 3,
        Cook = 4,
        Sweep = 5,
        Eat = 6,
        Drink = 7,
        Sit = 8,
        Carry = 9,
        CleanTable = 10,
    }

    public enum Country { Korea = 0, USA = 1, Japan = 2, Italy = 3, UK = 4 }

    public enum Direction { Default = 0, Left = 1, Right = 2, Top = 3, Bottom = 4 }

    // ---- Constants (durations in seconds) ----

    public float TABLE_CLEAN_TIME = 1.5f;
    public float RESTAURANT_EAT_TIME = 4f;
    public float ROOM_SLEEP_TIME = 5f;
    public float SURF_TIME = 7f;
    public Vector3 CUSTOMER_TIP_OFFSET = new(0f, 3f, 0f);
    public float STAR_BONUS_REVENUE_PERCENT = 0.1f;
    public float BRANCH_REVENUE_INTERVAL = 15f;

    // One entry per rareness, Legendary included, so an upgrade price is (rareness + 1) x level for every rareness.
    public long[] UpItemRarenessBaseCost = [1, 2, 3, 4, 5, 6];
    public long[] UpItemRarenessTermCost = [1, 2, 3, 4, 5, 6];

    public int GET_STAFF_BONUSGEM = 5;
    public int BONUS_AD_REVENUE_TIME_DEFAULT = 420;
    public float BONUS_AD_REVENUE_PERCENT = 0.5f;
    public float OFFLINE_REVENUE_MAX_TIME = 10800f;
    public float DOUBLE_TOKEN_DURATION = 420f;
    public float QUINTUBLE_TOKEN_DURATION = 300f;
    public float PRODUCE_TOKEN_DURATION = 300f;
    public float AUTOTIP_TOKEN_DURATION = 600f;
    public string CODE_DOUBLE_TOKEN = "DoubleToken";
    public string CODE_QUINTUBLE_TOKEN = "QuintubleToken";
    public string CODE_PRODUCE_TOKEN = "ProduceToken";
    public string CODE_AUTOTIP_TOKEN = "AutoTipToken";
    public float AD_BOOST_VALUE = 50f;
    public float AD_BOOST_VALUE_PLAYER = 20f;
    public string CODE_AD_BOOST = "AdStaffBoost";
    public string CODE_AD_BOOST_COOLDOWN = "AdStaffBoostCooldown";
    public float AD_BOOST_DURATION = 300f;
    public float AD_BOOST_COOLDOWN = 600f;
    public int[] ITEM_PACKAGE_PRICE = [0, 80, 300];
    public int DOUBLE_TOKEN_COST = 30;
    public int QUINTUBLE_TOKEN_COST = 50;
    public int HOUR_GOLD_TOKEN_COST = 40;

    // The box odds are single-precision values widened to double, so each table sums to slightly less than 1
    // (DetermineItemGrade gives the remainder to the index past the end).
    public double[] BoxProbNormal = [0.75f, 0.22f, 0.03f, 0f];
    public double[] BoxProbMagic = [0.7f, 0.25f, 0.04f, 0.01f];
    public double[] BoxProbRare = [0f, 0.3f, 0.65f, 0.05f];

    // ---- Shared sprites ----

    private string _workDefaultIcon = "Icon_Cook";
    private string _cleanRoomIcon = "Icon_Clean";
    private string _servingtIcon = "Icon_Serve";
    private string _goldIcon = "Icon_Gold";
    private string _gemIcon = "Icon_Gem";
    private string _timerIcon = "Icon_Timer";
    private string _magicBoxKeyIcon = "Icon_MagicBoxKey";
    private string _rareBoxKeyIcon = "Icon_RareBoxKey";
    private string _doubleTokenIcon = "Icon_DoubleToken";
    private string _quintubleTokenIcon = "Icon_QuintubleToken";
    private string _hourGoldTokenIcon = "Icon_HourGoldToken";
    private string _produceTokenIcon = "Icon_ProduceToken";
    private string _autoTipToken = "Icon_AutoTipToken";
    private string _typeHelmetIcon = "Icon_Helmet";
    private string _typeArmorIcon = "Icon_Armor";
    private string _typeWeaponIcon = "Icon_Weapon";
    private string _typeHelmetIcon_NoOutline = "Icon_Helmet";
    private string _typeArmorIcon_NoOutline = "Icon_Armor";
    private string _typeWeaponIcon_NoOutline = "Icon_Weapon";
    private string _emptyStaffIcon = "Icon_Hire";
    private string _hiredStaffIcon = "Icon_Staff";
    private string _revenueIcon = "Icon_Revenue";
    private string _normalFrame = "NormalFrame";
    private string _magicFrame = "MagicFrame";
    private string _rareFrame = "RareFrame";
    private string _epicFrame = "EpicFrame";
    private string _legendaryFrame = "LegendaryFrame";
    private string _mythicFrame = "MythicFrame";
    private string _normalStatFrame = "NormalStatFrame";
    private string _magicStatFrame = "MagicStatFrame";
    private string _rareStatFrame = "RareStatFrame";
    private string _epicStatFrame = "EpicStatFrame";
    private string _legendaryStatFrame = "LegendaryStatFrame";
    private string _mythicStatFrame = "MythicStatFrame";
    private string _bedTypeIcon = "Icon_Bed";
    private string _tableTypeIcon = "Icon_Table";
    private string _koreaFlag = "Icon_Flag_Korea";
    private string _japanFlag = "Icon_Flag_Japan";
    private string _usaFlag = "Icon_Flag_USA";
    private string _italyFlag = "Icon_Flag_Italy";
    private string _ukFlag = "Icon_Flag_UK";
    private string _branchRevenue = "Icon_Branch";
    private string _adRevenueAmount = "Icon_Ad";
    private string _adRevenueDurationAmount = "Icon_Timer";
    private string _offlineRevenueAmount = "Icon_Calendar";
    private string _offlineRevenueDurationAmount = "Icon_Timer";
    private string _tipProbabilityIcon = "Icon_Tip";

    private readonly HashSet<Color[]> _shortColorTables = new(ReferenceEqualityComparer.Instance);

    private Color _rarenessColor_A_Normal = Color.FromHex("#B8B8B8");
    private Color _rarenessColor_A_Magic = Color.FromHex("#5FBF4A");
    private Color _rarenessColor_A_Rare = Color.FromHex("#3F8EE8");
    private Color _rarenessColor_A_Epic = Color.FromHex("#A45BE0");
    private Color _rarenessColor_A_Legendary = Color.FromHex("#F2A23A");
    private Color _rarenessColor_A_Mythic = Color.FromHex("#E8484F");

    // ---- Item widget colours, one entry per rareness (Normal to Legendary) and one array per part of a widget ----

    /// <summary>The header behind a shown item.</summary>
    public Color[] _topBgColors = Palette("#ECE8E2", "#DCF1D3", "#D5E6FA", "#E9DBF8", "#FCE6C6", "#FBD5D2");
    /// <summary>The soft light behind a shown item's icon.</summary>
    public Color[] _bgGlowColors = Palette("#FFFFFF66", "#B6F0A366", "#A9D3FF73", "#D9B5FF80", "#FFD28A8C", "#FF9C9699");
    /// <summary>The face of a card or tile.</summary>
    public Color[] _bgColors = Palette("#DEDAD3", "#BFE6AE", "#ADCFF6", "#D5BBF1", "#F8D195", "#F6ADA8");
    /// <summary>The corner ribbon and the slot badge.</summary>
    public Color[] _cornerDecoColors = Palette("#A39E96", "#4E9A3F", "#2F70C2", "#8042C2", "#DC7A2A", "#C9353E");
    /// <summary>The highlight over the top of a card.</summary>
    public Color[] _lightColors = Palette("#FFFFFF40", "#FFFFFF4D", "#FFFFFF4D", "#FFFFFF59", "#FFFFFF66", "#FFFFFF73");
    /// <summary>The rim of a card.</summary>
    public Color[] _borderColors = Palette("#8C877F", "#3F8A33", "#2560AB", "#6A2FA8", "#C2621B", "#A8262E");
    /// <summary>The glow around a card; none for Normal.</summary>
    public Color[] _glowColors = Palette("#FFFFFF00", "#7CDB5E59", "#5AA8FF66", "#C07CFF73", "#FFB23C80", "#FF5A5A8C");
    /// <summary>The frame of an offered item's slot badge.</summary>
    public Color[] _itemTypeFrameColors = Palette("#A39E96", "#4E9A3F", "#2F70C2", "#8042C2", "#DC7A2A", "#C9353E");

    public string NewIndicatorDefaultIcon = "Icon_Exclamation";
    public string MessyTableIcon = "Icon_MessyTable";
    public string CupIcon = "Icon_Cup";

    /// <summary>The utensil a customer holds while eating a dish that <see cref="UseFork"/> says is eaten with one.</summary>
    public string ForkIcon = "Icon_Fork";

    protected override void Awake()
    {
        base.Awake();
        UpItemRarenessBaseCost = CompleteRarenessTable(UpItemRarenessBaseCost, nameof(UpItemRarenessBaseCost));
        UpItemRarenessTermCost = CompleteRarenessTable(UpItemRarenessTermCost, nameof(UpItemRarenessTermCost));
    }

    private static Color[] Palette(params string[] hex) => hex.Select(Color.FromHex).ToArray();

    /// <summary>
    /// Entry <paramref name="rareness"/> of one of the widget colour arrays; a scene's array that is too short gives
    /// white for the missing rarenesses (logged once per array), so a widget never fails to draw.
    /// </summary>
    public Color RarenessColor(Color[] colors, Rareness rareness)
    {
        var r = (int)rareness;
        if (r >= 0 && r < colors.Length) return colors[r];
        if (_shortColorTables.Add(colors)) Log.Error($"GameVariables: a rareness colour array has {colors.Length} entries; rareness {rareness} is drawn white.");
        return Color.White;
    }

    /// <summary>A price table read by rareness needs an entry for every rareness; missing ones take (rareness + 1).</summary>
    private static long[] CompleteRarenessTable(long[] table, string name)
    {
        if (table.Length >= StaticDataValidator.RARENESS_COUNT) return table;
        Log.Error($"GameVariables.{name} has {table.Length} entries for {StaticDataValidator.RARENESS_COUNT} rarenesses; the missing ones cost rareness + 1.");
        var completed = new long[StaticDataValidator.RARENESS_COUNT];
        for (var r = 0; r < completed.Length; r++) completed[r] = r < table.Length ? table[r] : r + 1;
        return completed;
    }

    // ---- Brand ability table, indexed by BrandAbility 1 to 6 ----

    private static readonly float[] BRAND_TERMS = [0f, 1f, 3f, 5f, 2.5f, 5f, 1f];
    private static readonly int[] BRAND_COSTS = [0, 10, 10000, 10, 10000, 10, 10];
    private static readonly int[] BRAND_COST_TERMS = [0, 5, 20000, 5, 20000, 5, 5];
    private static readonly ItemType[] BRAND_PAYMENTS = [ItemType.Gold, ItemType.Gem, ItemType.Gold, ItemType.Gem, ItemType.Gold, ItemType.Gem, ItemType.Gem];

    private static int BrandRow(BrandAbility ability) => ability is >= BrandAbility.BrandRevenue and <= BrandAbility.TipProbability ? (int)ability : 0;

    /// <summary>Effect per level of a brand ability.</summary>
    public static float GetBranchAbilityTerm(BrandAbility ability) => BRAND_TERMS[BrandRow(ability)];

    /// <summary>Base level-up price of a brand ability.</summary>
    public static int GetBranchAbilityCost(BrandAbility ability) => BRAND_COSTS[BrandRow(ability)];

    /// <summary>Price step per level of a brand ability.</summary>
    public static int GetBranchAbilityCostTerm(BrandAbility ability) => BRAND_COST_TERMS[BrandRow(ability)];

    /// <summary>The currency of a brand ability's level-up (Gold for anything outside the table).</summary>
    public static ItemType GetBranchAbilityPaymentMethod(BrandAbility ability) => BRAND_PAYMENTS[BrandRow(ability)];

    // ---- Item rules ----

    /// <summary>Gem price of the item upgrade from <paramref name="level"/>, in 64 bits like every price.</summary>
    public long CalItemUpCost(int level, int rareness) => UpItemRarenessTermCost[rareness] * (level - 1) + UpItemRarenessBaseCost[rareness];

    /// <summary>The gems paid to raise an item of <paramref name="rareness"/> from level 1 to <paramref name="level"/>; what a refund gives back.</summary>
    public long CalItemSpentCost(int level, int rareness)
    {
        var spent = 0L;
        for (var from = 1; from < level; from++) spent += CalItemUpCost(from, rareness);
        return spent;
    }

    /// <summary>The level cap of a rareness: 15 for Excellent, 20 for Rare, 10 for every other.</summary>
    public static int MaximumLevel(int rareness) => rareness switch
    {
        (int)Rareness.Excellent => 15,
        (int)Rareness.Rare => 20,
        _ => 10,
    };

    public static float CalDefaultLevelValue(float defaultValue, float defalutValueTerm, int level) => (level - 1) * defalutValueTerm + defaultValue;

    /// <summary>Rolls the rareness of an item from box <paramref name="boxRareness"/> (2 rare, 1 magic, else normal).</summary>
    public int GetRareness(int boxRareness) => DetermineItemGrade(boxRareness switch
    {
        2 => BoxProbRare,
        1 => BoxProbMagic,
        _ => BoxProbNormal,
    });

    /// <summary>Rolls an index of <paramref name="probability"/> with one draw of a fresh generator.</summary>
    public static int DetermineItemGrade(double[] probability) => DetermineItemGrade(probability, GameRandom.CreateGenerator().NextDouble());

    /// <summary>The first index at which <paramref name="draw"/> is below the running sum, else the array's length.</summary>
    public static int DetermineItemGrade(double[] probability, double draw)
    {
        var sum = 0.0;
        for (var i = 0; i < probability.Length; i++)
        {
            sum += probability[i];
            if (draw < sum) return i;
        }
        return probability.Length;
    }

    // ---- Lookups ----

    public static bool UseFork(FoodMenu food) => food != FoodMenu.Coffee;

    public string? GetHireStatusIcon(int status) => status switch
    {
        1 => _hiredStaffIcon,
        0 => _emptyStaffIcon,
        _ => null,
    };

    public string? GetBranchAbilityIcon(BrandAbility ability) => ability switch
    {
        BrandAbility.BrandRevenue => _branchRevenue,
        BrandAbility.AdRevenue => _adRevenueAmount,
        BrandAbility.AdRevenueDuration => _adRevenueDurationAmount,
        BrandAbility.OfflineRevenue => _offlineRevenueAmount,
        BrandAbility.OfflineRevenueDuration => _offlineRevenueDurationAmount,
        BrandAbility.TipProbability => _tipProbabilityIcon,
        _ => null,
    };

    public string? GetIcon(ItemType itemType) => itemType switch
    {
        ItemType.Gold => _goldIcon,
        ItemType.Gem => _gemIcon,
        ItemType.Timer => _timerIcon,
        ItemType.MagicBoxKey => _magicBoxKeyIcon,
        ItemType.RareBoxKey => _rareBoxKeyIcon,
        ItemType.DoubleToken => _doubleTokenIcon,
        ItemType.QuintubleToken => _quintubleTokenIcon,
        ItemType.HourGoldToken => _hourGoldTokenIcon,
        ItemType.ProduceToken => _produceTokenIcon,
        ItemType.AutoTipToken => _autoTipToken,
        _ => null,
    };

    public string? GetIcon(ActionType actionType) => actionType switch
    {
        ActionType.Default => _workDefaultIcon,
        ActionType.CleanRoom => _cleanRoomIcon,
        ActionType.Serving => _servingtIcon,
        _ => null,
    };

    public string GetIcon(FurnitureType furnitureType) => furnitureType == FurnitureType.Bed ? _bedTypeIcon : _tableTypeIcon;

    public string GetRarenessTagFrame(Rareness rareness) => rareness switch
    {
        Rareness.Excellent => _magicFrame,
        Rareness.Rare => _rareFrame,
        Rareness.Elite => _epicFrame,
        Rareness.Epic => _legendaryFrame,
        Rareness.Legendary => _mythicFrame,
        _ => _normalFrame,
    };

    public string GetRarenessStatFrame(Rareness rareness) => rareness switch
    {
        Rareness.Excellent => _magicStatFrame,
        Rareness.Rare => _rareStatFrame,
        Rareness.Elite => _epicStatFrame,
        Rareness.Epic => _legendaryStatFrame,
        Rareness.Legendary => _mythicStatFrame,
        _ => _normalStatFrame,
    };

    public Color GetItemFrameRarenessColor(Rareness rareness) => rareness switch
    {
        Rareness.Normal => _rarenessColor_A_Normal,
        Rareness.Excellent => _rarenessColor_A_Magic,
        Rareness.Rare => _rarenessColor_A_Rare,
        Rareness.Elite => _rarenessColor_A_Epic,
        Rareness.Epic => _rarenessColor_A_Legendary,
        Rareness.Legendary => _rarenessColor_A_Mythic,
        _ => new Color(1f, 1f, 1f, 1f),
    };

    public string GetItemTypeIcon(ItemData.ItemType itemType) => itemType switch
    {
        ItemData.ItemType.Armor => _typeArmorIcon,
        ItemData.ItemType.Helmet => _typeHelmetIcon,
        _ => _typeWeaponIcon,
    };

    public string GetItemTypeIconNoOutline(ItemData.ItemType itemType) => itemType switch
    {
        ItemData.ItemType.Armor => _typeArmorIcon_NoOutline,
        ItemData.ItemType.Helmet => _typeHelmetIcon_NoOutline,
        _ => _typeWeaponIcon_NoOutline,
    };

    public string GetAbilityTypeIcon(AbilityType abilityType) => _revenueIcon;

    public string SetFlag(Country country) => country switch
    {
        Country.USA => _usaFlag,
        Country.Japan => _japanFlag,
        Country.Italy => _italyFlag,
        Country.UK => _ukFlag,
        _ => _koreaFlag,
    };
}
