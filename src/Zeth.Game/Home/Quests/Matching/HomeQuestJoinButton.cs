namespace Zeth.Game.Home.Quests.Matching;

/// <summary>A join button that looks enabled or disabled.</summary>
public sealed class HomeQuestJoinButton(Widget enableBackGround, Widget disableBackGround) : Component
{
    public void Enable() => (enableBackGround.Active, disableBackGround.Active) = (true, false);

    public void Disable() => (enableBackGround.Active, disableBackGround.Active) = (false, true);
}
