namespace Game;

/// <summary>The quest chain of one branch, in play order.</summary>
public sealed class QuestData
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
    public sealed class QuestDataStruct
    {
        public QuestType MyQuestType;

        /// <summary>Index into the map's facilities.</summary>
        public int FacilityIdx;

        public int SubFacilityIdx;
        public int Goal;
        public GameVariables.ItemType Reward;
        public int RewardAmount;

        /// <summary>Sprite name, or empty.</summary>
        public string QuestIconSprite = "";
    }

    public QuestDataStruct[] Quests = [];
}
