using Engine;

namespace Game;

/// <summary>The test list button: it opens its list panel, which nothing here closes again.</summary>
public sealed class LobbyUIManager : TwSingleton<LobbyUIManager>
{
    public Button? TEST_OpenListBtn;
    public GameObject? TEST_ListPopup;

    protected override void Start()
    {
        // A second instance is on its way out and binds nothing.
        if (IsDuplication) return;
        TEST_OpenListBtn!.OnClick.AddListener(() => TEST_ListPopup!.SetActive(true));
    }
}
