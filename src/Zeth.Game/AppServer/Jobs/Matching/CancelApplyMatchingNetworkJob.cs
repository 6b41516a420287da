/*
 * Sends the withdrawal with its team flag and, on failure, shows a dialog whose close button runs
 * NetworkJobManager.LoadSceneTitle. CallBackFailed is public and static because
 * ApplyMatchingNetworkJob calls it too, without having an instance of this job.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Withdraws from matching.</summary>
public sealed class CancelApplyMatchingNetworkJob : NetworkJob
{
    public int is_team;

    public CancelApplyMatchingNetworkJob()
        : base(ApiType.Type.MultiCancelApplyMatching) => CallbackOnFailure = CallBackFailed;

    public override bool checkNodeConnection => true;

    protected override WireMap Keys => new() { ["is_team"] = is_team };

    /// <summary>The match goes ahead, and only a fresh start can find the way into it.</summary>
    public static void CallBackFailed(ResponseData response)
    {
        // Just the already-applied code means that the match was made; any other failure code gets
        // the still-processing text, with the same way out.
        bool matched = response.resultCode == ResultCode.RC_MULTI_ALREADY_APPLIED;
        string text = MasterDataAccessor.GetMessageText(
            matched ? TextId.BATTLE_ERR_ALREADY_DONE_MATCHING : TextId.BATTLE_ERR_MATCHING_PROCESSING
        );
        NetworkJobManager.instance.Show(new(text, new(TextId.COMMON_CLOSE, NetworkJobManager.LoadSceneTitle)));
    }
}
