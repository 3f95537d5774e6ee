using Engine;

namespace Game;

/// <summary>Of "GameScene": loads the HUD's "UIScene" on top when it is not loaded yet.</summary>
public sealed class SceneHandler : Behaviour
{
    protected override void Awake()
    {
        if (IsSceneLoaded(SceneNames.UI_SCENE)) return;
        TwDebug.Log("UI씬 오픈");
        SceneManager.LoadScene(SceneNames.UI_SCENE, LoadSceneMode.Additive);
    }

    public static bool IsSceneLoaded(string sceneName) => SceneManager.IsLoaded(sceneName);

    /// <summary>Restarts the game at the loading screen, in place of every loaded scene.</summary>
    public static void LoadLoadingScene() => SceneManager.LoadScene(SceneNames.LOADING_SCENE);
}
