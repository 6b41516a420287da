/*
 * Sends a matching request with the battle, lane, team flag, opponent and position, and answers
 * two of its failure codes with dialogs of its own. The constructor hooks CallBackFailed in as
 * CallbackOnFailure; from there an already-applied result is handed to
 * CancelApplyMatchingNetworkJob, while a battle that can't be opened leads back to the battle top.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Asks to be matched, alone or as a team.</summary>
public sealed class ApplyMatchingNetworkJob : LocatedNetworkJob
{
    public int battle_master_id;
    public int is_team;

    /// <summary>The other side's room, in a one-on-one match.</summary>
    public string opponent = "";
    public int lane;

    public ApplyMatchingNetworkJob()
        : base(ApiType.Type.MultiApplyMatching) => CallbackOnFailure = CallBackFailed;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// X and Y are converted from latitude and longitude when the map is built, so both strings
    /// must be set before then.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["battle_master_id"] = battle_master_id,
            ["is_team"] = is_team,
            ["opponent"] = opponent,
            ["latitude"] = latitude,
            ["longitude"] = longitude,
            ["lane"] = lane,
            ["x"] = X,
            ["y"] = Y,
        };

    public static void CallBackFailed(ResponseData response)
    {
        // The cancel job's handler tests for the same code, so this path ends in its
        // already-matched text and the title scene.
        if (response.resultCode == ResultCode.RC_MULTI_ALREADY_APPLIED)
            CancelApplyMatchingNetworkJob.CallBackFailed(response);
        else if (response.resultCode == ResultCode.RC_MULTI_BATTLE_OPEN_ERROR)
        {
            string text = MasterDataAccessor.GetMessageText(TextId.DIALOG_INVALID_BATTLE);
            NetworkJobManager.instance.Show(
                new(text, new(TextId.COMMON_OK, ReturnToBattleTop)) { ClosesOnBackKey = true }
            );
        }
    }

    /// <summary>
    /// With no Screens registered, the button does no navigation.
    /// </summary>
    static void ReturnToBattleTop() => AppServerHooks.Screens?.ReturnToBattleTop();
}
