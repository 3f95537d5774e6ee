using Engine;

namespace Game;

/// <summary>
/// The second branch's guided tutorial. So far it only takes over from chapter one's clear guide: each start of its
/// map marks chapter one as cleared, so the clear guide no longer runs once the second branch is played.
/// </summary>
public sealed class ChapterTwoTutorialHelper : Behaviour
{
    protected override void Start() => SaveStore.Save(ChapterOneTutorialHelper.CHAPTER_ONE_CLEAR_KEY, true);
}
