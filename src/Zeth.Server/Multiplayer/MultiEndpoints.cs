namespace Zeth.Server.Multiplayer;

/// <summary>A player's way to the matching node, and their standing in online play.</summary>
static class MultiEndpoints
{
    [Endpoint(ApiType.Type.MultiGetNodeToken)]
    static object GetNodeToken(Call call) =>
        new { node_server_url = call.Addresses.NodeServer, node_token = call.Backend.Node.IssueToken(call.ViewerId) };

    /// <summary>Before the sign-up too: the title asks what became of a battle that the game lost, and then resets it.</summary>
    [Endpoint(ApiType.Type.MultiGetMultiUserInfo, Access.BeforeSignUp)]
    static object GetStatus(Call call) => StopNews.Tell(call);

    [Endpoint(ApiType.Type.MultiResetBattleInfo, Access.BeforeSignUp)]
    static void ResetStatus(Call call) => StopNews.Reset(call);
}
