/*
 * Sends a guild invitation to a battle and checks the request as well as the message shown for the
 * server's result code. The constructor loads a small battle table, the test picks one of its
 * rows, and the refusal text depends on that row together with the code.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class BattleInviteTests : RequestTest
{
    /// <summary>
    /// Battle 2 has type 2 and a text for when it is locked; battle 4 has type 7 and none.
    /// </summary>
    public BattleInviteTests()
    {
        MasterDataAccessor.Init();
        MasterDataAccessor.GetBattleMasterTable().LoadByte("id,type,locked_text_id\n2,2,DIALOG_INVALID_BATTLE\n4,7,");
    }

    /// <summary>
    /// Code 5200 asks for five or three characters depending on the battle, 5201 shows the row's
    /// own locked text, and 4000 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 5200, TextId.BATTLE_ERR_NOT_HAVE_FIVE_CHARA)]
    [InlineData(4, 5200, TextId.BATTLE_ERR_NOT_HAVE_THREE_CHARA)]
    [InlineData(2, 5201, TextId.DIALOG_INVALID_BATTLE)]
    [InlineData(2, 4000, null)]
    public void An_invitation_names_the_chosen_battle_and_explains_a_refusal_the_player_can_mend(
        int battleMasterId,
        int code,
        string? textId
    )
    {
        // The invitation takes no battle id as an argument, so the choice must be stored before
        // the call.
        VesselManager.challengeGameModeData.battleMasterId = battleMasterId;
        PreMatchingJob.Instance.BattleInvite(42, BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_GUILD);

        var request = NextRequest();
        Assert.Equal(
            ("multi_team_building/invite_to_battle", 42, 2, battleMasterId),
            (
                request.Path,
                request.Keys["invite_viewer_id"].Int,
                request.Keys["invite_type"].Int,
                request.Keys["invite_battle_master_id"].Int
            )
        );
        request.Answer(code);
        AwaitAnswer();
        Settle();
        Assert.Equal(textId is null ? null : MasterDataAccessor.GetMessageText(textId), Message);
    }
}
