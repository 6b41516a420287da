/*
 * Builds two guild captions by joining a fixed heading message with the message chosen for a
 * numeric code, all looked up in the master data.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild;

/// <summary>Captions of a guild's battle style and of the lane that it looks for.</summary>
public static class MessageUtil
{
    /// <summary>
    /// Codes other than 1 and 2, 0 and 3 alike, read as the CHILLIN text.
    /// </summary>
    public static string GetGuildPolicyText(int policy) =>
        GetMessageText(TextId.BATTLE_POLICY)
        + GetMessageText(
            policy switch
            {
                1 => TextId.BATTLE_POLICY_FAIRLY,
                2 => TextId.BATTLE_POLICY_EARNEST,
                _ => TextId.BATTLE_POLICY_CHILLIN,
            }
        );

    /// <summary>
    /// 0 means that any position is welcome; a code outside 0 to 5, such as 6, falls to the NONE
    /// text.
    /// </summary>
    public static string GetGuildRequirePosText(int requirePos) =>
        GetMessageText(TextId.BATTLE_COLLECT_POSITION)
        + GetMessageText(
            requirePos switch
            {
                0 => TextId.BATTLE_POSITION_ALL_OK,
                1 => TextId.BATTLE_POSITION_TOP,
                2 => TextId.BATTLE_POSITION_MIDDLE,
                3 => TextId.BATTLE_POSITION_ATTACKER,
                4 => TextId.BATTLE_POSITION_SUPPORT,
                5 => TextId.BATTLE_POSITION_JUNGLE,
                _ => TextId.BATTLE_POSITION_NONE,
            }
        );
}
