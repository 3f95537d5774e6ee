namespace Game;

/// <summary>The names of the game's scenes.</summary>
public static class SceneNames
{
    public const string LOADING_SCENE = "LoadingScene";
    public const string GAME_SCENE = "GameScene";
    public const string UI_SCENE = "UIScene";
    public const string BUMPER_SCENE = "BumperScene";
}
