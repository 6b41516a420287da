namespace Zeth.Game.Battle.Presentation;

/// <summary>
/// What the battle must start in higher layers whether or not its presenters are attached, handed to it once when the
/// game's code loads: a viewer without a screen still reads why its battle cannot go on.
/// </summary>
public static class BattleHooks
{
    public static IBattleNotices? Notices { get; set; }

    public static HubMaker? MakeHub { get; set; }
}
