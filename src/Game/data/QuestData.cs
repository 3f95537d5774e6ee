namespace Game;

/// <summary>The quest chain of one branch, in play order.</summary>
public sealed record QuestData
{
    public enum QuestType
    {
        SubFacilityLevel = 0,
        OpenNewFacility = 1,
        SellFood = 2,
        CollectTip = 3,
        WatchAd = 4,
        HireStaff = 5,
        UpgradeAll = 6,
    }

    /// <summary>One quest of the chain.</summary>
    public sealed record QuestDataStruct
    {
        public QuestType MyQuestType { get; init; }

        /// <summary>Index into the map's facilities.</summary>
        public int FacilityIdx { get; init; }

        public int SubFacilityIdx { get; init; }
        public int Goal { get; init; }
        public GameVariables.ItemType Reward { get; init; }
        public int RewardAmount { get; init; }

        /// <summary>Sprite name, or empty.</summary>
        public string QuestIconSprite { get; init; } = "";
    }

    public QuestDataStruct[] Quests { get; init; } = [];
}
