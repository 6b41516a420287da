namespace Zeth.Game.AppServer.Wire;

/// <summary>What the game and the matching node both say beyond the message codes.</summary>
public static class NodeProtocol
{
    /// <summary>The subprotocol of the node's socket.</summary>
    public const string Protocol = "echo-protocol";

    /// <summary>
    /// A break's value that says why the pick phase broke up; without it, the cause is two players on one champion.
    /// A game that knows no such value shows the same-champion text, as for a break without it.
    /// </summary>
    public const string BreakReasonKey = "break_reason";

    /// <summary>The battle could not be opened: its authority could not start.</summary>
    public const string BreakBattleNotOpened = "battle_not_opened";

    /// <summary>A message on the node's socket: its code, sender and targets under "c", and its values under "v".</summary>
    /// <param name="sender">The player who sent it, or whose action caused it; 0 for the node itself.</param>
    public static byte[] Frame(WS_OP_CODE code, int sender, IReadOnlyList<int> targets, object values) =>
        Packing.Pack(
            new Dictionary<string, object>
            {
                ["c"] = new Dictionary<string, object>
                {
                    ["c"] = (int)code,
                    ["s"] = sender,
                    ["t"] = targets,
                },
                ["v"] = values,
            }
        );
}
