using Engine;

namespace Game;

/// <summary>
/// A dining table: its seats and, for each seat k, the customer's spot and facing, the worker's spot and facing, the
/// tip spot and the dish shown there (entry k of every per-seat array). The facility kinds read it; the table itself
/// only makes its two sounds at its first frame when the scene gave none.
/// </summary>
public sealed class TableBase : Behaviour, IPurchasableFurniture
{
    public const string SERVING_COMPLETE_CLIP = "Sound/UI/PutDown";
    public const string CLEAN_COMPLETE_CLIP = "Sound/UI/Complete2";

    public string NameCode = "";
    public string DescriptionCode = "";

    /// <summary>Gold price; a table of cost 0 opens by itself when its facility loads.</summary>
    public int Cost;

    /// <summary>The purchasable build spot.</summary>
    public GameObject? PlaceHolder;
    public GameObject? Model;
    public GameObject? CreateEffect;

    /// <summary>On while the table is open, off while only its build spot shows.</summary>
    public NavObstacle? NavObstacle;

    public Transform[] TipPositions = [];
    public SpriteBillboard[] TableFoodSpriteRenderers = [];
    public Transform[] TableCustomerPositions = [];
    public GameVariables.Direction[] TableCustomerDirection = [];
    public Transform[] TableStaffPositions = [];
    public GameVariables.Direction[] TableStaffDirections = [];

    /// <summary>The dishes' centre and its screen point as the order bubbles last asked for them.</summary>
    internal TableCentreMemo? CentreMemo;

    /// <summary>Seats without chairs: a seated customer keeps the idle pose.</summary>
    public bool NoChair;

    /// <summary>The purchase check has already dealt with this table.</summary>
    public bool isPlaceholderShowned;

    public AudioSource? ServingCompleteAudioSource;
    public AudioSource? CleanCompleteAudioSource;

    string IPurchasableFurniture.NameCode => NameCode;
    string IPurchasableFurniture.DescriptionCode => DescriptionCode;
    int IPurchasableFurniture.Cost => Cost;
    GameObject? IPurchasableFurniture.PlaceHolder => PlaceHolder;
    GameObject? IPurchasableFurniture.Model => Model;
    GameObject? IPurchasableFurniture.CreateEffect => CreateEffect;
    NavObstacle? IPurchasableFurniture.NavObstacle => NavObstacle;
    int IPurchasableFurniture.PlaceCount => TableCustomerPositions.Length;

    protected override void Start()
    {
        ServingCompleteAudioSource ??= MakeAudioSource("ServingCompleteAudio", SERVING_COMPLETE_CLIP);
        CleanCompleteAudioSource ??= MakeAudioSource("CleanCompleteAudio", CLEAN_COMPLETE_CLIP);
    }

    /// <summary>A sound source under the table from the sound manager's distance template, with its clip.</summary>
    private AudioSource MakeAudioSource(string name, string clipPath)
    {
        var sound = SoundManager.HasInstance ? SoundManager.Instance : null;
        var prefab = sound?.DistanceAudioSourcePrefab;
        GameObject go;
        if (prefab != null)
        {
            go = prefab.Instantiate(Transform);
        }
        else
        {
            go = new GameObject(name);
            go.Transform.SetParent(Transform, false);
        }
        var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        source.Clip = sound != null ? sound.GetOrAddAudioClip(clipPath) : AudioClips.Load(clipPath);
        return source;
    }
}
