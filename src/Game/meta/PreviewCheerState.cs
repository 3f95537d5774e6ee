using Engine;

namespace Game;

/// <summary>One of the preview's cheers, played when its animator's state of that cheer is entered.</summary>
public sealed class PreviewCheerState : StateBehaviour
{
    private readonly CharacterPreview _preview;
    private readonly int _cheer;

    public PreviewCheerState(CharacterPreview preview, int cheer)
    {
        _preview = preview;
        _cheer = cheer;
    }

    public override void OnStateEnter(Animator animator) => _preview.Cheer(_cheer);
}
