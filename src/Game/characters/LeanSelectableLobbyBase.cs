namespace Game;

/// <summary>The tap target of a facility's lobby stand: a tap opens the hiring popup for that lobby.</summary>
public sealed class LeanSelectableLobbyBase : TapSelectionTarget
{

    /// <summary>The lobby; taken from the object or its nearest parent holding one when the scene leaves it unset.</summary>
    public LobbyBase? _lobbyBase;

    public void SetLobbyBase(LobbyBase lobbyBase) => _lobbyBase = lobbyBase;

    protected override void Awake() => _lobbyBase ??= GetComponentInParent<LobbyBase>();

    protected internal override void OnSelected(TapSelector? select) => ShowHiringPopup();

    /// <summary>Opens the hiring popup filled for this target's lobby.</summary>
    public void ShowHiringPopup()
    {
        UISound.Play(UISound.TOUCH_SOUND_2);
        if (_lobbyBase != null) HireSetBase.OpenHiringPopup(_lobbyBase);
    }
}
