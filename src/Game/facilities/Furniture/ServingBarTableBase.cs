using Engine;

namespace Game;

/// <summary>
/// A serving bar: chefs put dishes on its spots from one side and servers pick them up from the other; spot k uses
/// entry k of every per-spot array. Bought like a table.
/// </summary>
public sealed class ServingBarTableBase : Behaviour
{
    public string NameCode = "";
    public int Cost;
    public GameObject? PlaceHolder;
    public GameObject? Model;
    public GameObject? CreateEffect;

    /// <summary>On while the bar is open, off while only its build spot shows.</summary>
    public NavObstacle? NavObstacle;

    public Transform[] ServingBarChefPositions = [];
    public Transform[] ServingBarServerPositions = [];
    public SpriteBillboard[] ServingBarFoodSpriteRenderers = [];

    /// <summary>The player's carry button at each spot.</summary>
    public GameObject[] PlayerWorkButtonObjects = [];

    /// <summary>The purchase check has already dealt with this bar.</summary>
    public bool isPlaceholdeShowned;
}
