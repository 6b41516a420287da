using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Results;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.BattleResults;

/// <summary>Opens the quest result page over the finished battle, which then leaves the battle scene itself.</summary>
static class QuestResultHandOver
{
    /// <param name="outcome">0 a win, 1 a loss, 2 a draw.</param>
    public static void Open(int outcome, Action<Action>? achieveAction, Payload data)
    {
        string path = LabeledEnumAttribute.GetLabel(ContentType.Result);
        var page = ResourcesUtil.Load<Template>(path)!.Instantiate<HomeResultContent>(DirectionManager.instance.Owner);
        var widget = (Widget)page.Owner;
        widget.LocalScale = Vector3.One;
        widget.Fill();
        page.HideWaysOn();
        page.Sequence.Init(page);
        page.WinningorlosingDraw(outcome);
        page.TitleDestroy();
        page.Sequence.achievementAction = achieveAction;
        page.OpenGetItems(data);
        // No page stack opens it here, so it fades itself in over the board and takes the touches from it.
        page.FadeIn();
    }
}
