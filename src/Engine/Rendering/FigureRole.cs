namespace Engine;

/// <summary>Who a <see cref="FigureRenderer"/> is: each role has its own outline, so it reads at a glance.</summary>
public enum FigureRole
{
    /// <summary>A visitor in their own clothes.</summary>
    Guest,
    /// <summary>A cook: a neckerchief under the toque.</summary>
    Chef,
    /// <summary>A waiter: a bow tie, a long waist apron and a tray under the arm while the hands are free.</summary>
    Server,
    /// <summary>A cleaner: gloves and a broom on the back while not sweeping.</summary>
    Sweeper,
    /// <summary>The player's own character: a backpack.</summary>
    Player,
}
