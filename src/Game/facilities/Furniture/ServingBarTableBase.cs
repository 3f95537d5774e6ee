using Engine;

namespace Game;

/// <summary>
/// A serving bar: chefs put dishes on its spots from one side and servers pick them up from the other; spot k uses
/// entry k of every per-spot array. Bought like a table, through the same build spot and tooltip.
/// </summary>
public sealed class ServingBarTableBase : Behaviour, IPurchasableFurniture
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

    string IPurchasableFurniture.NameCode => NameCode;

    // A bar's tooltip names it and shows the spots it adds; it has no description.
    string IPurchasableFurniture.DescriptionCode => "";

    int IPurchasableFurniture.Cost => Cost;
    GameObject? IPurchasableFurniture.PlaceHolder => PlaceHolder;
    GameObject? IPurchasableFurniture.Model => Model;
    GameObject? IPurchasableFurniture.CreateEffect => CreateEffect;
    NavObstacle? IPurchasableFurniture.NavObstacle => NavObstacle;
    int IPurchasableFurniture.PlaceCount => ServingBarChefPositions.Length;
}
