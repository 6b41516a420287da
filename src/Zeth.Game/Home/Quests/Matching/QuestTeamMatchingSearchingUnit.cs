using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Quests.Matching;

/// <summary>Blinks its text while a search for team mates runs.</summary>
public sealed class QuestTeamMatchingSearchingUnit(HomeAnimationItem searchingText) : Component
{
    protected override void OnStart() => searchingText.Blink(1, 0.5f, 0.3f);
}
