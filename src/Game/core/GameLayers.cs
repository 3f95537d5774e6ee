namespace Game;

/// <summary>The physics layers of the game's objects, and the masks its rays test.</summary>
public static class GameLayers
{
    public const int DEFAULT = 0;

    /// <summary>Customers, staff and the player: never hit by a tap.</summary>
    public const int AGENT = 2;

    public const int JOYSTICK_WALKER = 6;
    public const int WALK_IN_BUILD_POINT = 8;

    /// <summary>The ground: a tap walks the player there, the camera focuses on it.</summary>
    public const int GROUND = 9;

    public const int DOOR = 11;

    /// <summary>Tips lying in the world: a tap collects them.</summary>
    public const int TIP = 12;

    /// <summary>What a world tap's ray tests: default objects, walk-in build points, the ground and tips.</summary>
    public const int TAP_MASK = (1 << DEFAULT) | (1 << WALK_IN_BUILD_POINT) | (1 << GROUND) | (1 << TIP);

    /// <summary>What the camera's focus ray tests: the ground only.</summary>
    public const int GROUND_MASK = 1 << GROUND;
}
