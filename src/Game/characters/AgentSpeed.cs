/*
 * Each rule adds its bonus percents to 100 before scaling, so bonuses sum rather than compound,
 * and a result stays current only until a bonus changes.
 */
namespace Game;

/// <summary>The move speed rules of the four agents, in world units per second, from the controller's bonus percents.</summary>
public static class AgentSpeed
{
    public static float Customer(float defaultSpeed, GameController bonuses)
        => defaultSpeed * (100f + bonuses.BonusValue_AdBoostCustomerMove) / 100f;

    public static float Staff(float defaultSpeed, GameVariables.StaffType staffType, GameController bonuses)
    {
        // Any type besides Chef and Server takes the sweeper bonus.
        var typeMove = staffType switch
        {
            GameVariables.StaffType.Chef => bonuses.BonusValue_ChefMovement,
            GameVariables.StaffType.Server => bonuses.BonusValue_ServerMovement,
            _ => bonuses.BonusValue_SweeperMovement,
        };
        // Bonuses of 20, 10 and 30 turn a default of 4 into 4 * 160 / 100 = 6.4.
        return defaultSpeed * (100f + typeMove + bonuses.BonusValue_AllStaffMovement + bonuses.BonusValue_AdBoostMove) / 100f;
    }

    public static float Player(float defaultSpeed, GameController bonuses)
        => defaultSpeed * (bonuses.BonusValue_HeroMovement + 100f + bonuses.BonusValue_AdBoostMove_Player) * 0.01f;
}
