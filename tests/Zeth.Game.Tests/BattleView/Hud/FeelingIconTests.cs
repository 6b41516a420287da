/*
 * Requests several feeling icons at once in a presented battle and counts the units that appear,
 * so that unknown pictures and wrong senders are shown to be dropped.
 */
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Core;

namespace Zeth.Game.Tests.BattleView.Hud;

public sealed class FeelingIconTests : PresentedBattleTest
{
    [Fact]
    public void A_feeling_shows_only_with_a_known_picture_from_a_team_mate()
    {
        const int Nobody = 123_456;
        var matching = PreMatchingDataManager.Instance;
        var mate = matching.playerMatchingInfoList.Find(player => player.viewerId == Mate)!;
        mate.playerType = MultiPlayerType.MultiPlayerType_PLAYER;
        // The mate is made a human player and entered in the lookup by viewer id before any icon
        // is requested.
        matching.AddPlayerMatchingInfoViewerIdDic(mate);
        var palette = Canvas.Owner.FindAnywhere("FeelingIconButton")!.Get<InGameFeelingIconButton>()!;
        // Both requests for picture 3 can fail only on their sender, a stranger and an opponent.
        // Of the mate's three, a single one may leave a unit.
        foreach (var (icon, sender) in new[] { (12, Mate), (-1, Mate), (3, Nobody), (3, Foe), (11, Mate) })
            SharedState.cor._StartCoroutine(palette.CreateFeelingUnit(icon, sender));

        StepSeconds(0.5f);
        Assert.Single(Scenes.FindAll<InGameFeelingIconUnit>(includeInactive: true));
    }
}
