using Zeth.Game.AppServer.Identity;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The skins that the human players of the current battle wear. Every lookup gives 0, the default look, on a miss.</summary>
public static class UserBattleDataManager
{
    static readonly OrderedDictionary<int, UserBattleData> viewerIdDic = [];

    static UserBattleDataManager() => Statics.ResetWith(Clear);

    public static void Add(UserBattleData data) => viewerIdDic[data.viewerId] = data;

    public static bool RemoveByViewerId(int viewerId) => viewerIdDic.Remove(viewerId);

    public static void Clear() => viewerIdDic.Clear();

    public static int GetSkinId(int viewerId) => viewerIdDic.GetValueOrDefault(viewerId)?.skinId ?? 0;

    public static int GetSkinId(int characterId, TeamType team) =>
        Playing(characterId, team).FirstOrDefault()?.skinId ?? 0;

    /// <summary>Looks past the local player, who may have picked the same champion.</summary>
    public static int GetNPCSkinId(int characterId, TeamType team) =>
        Playing(characterId, team).FirstOrDefault(player => player.viewerId != Certification.ViewerId)?.skinId ?? 0;

    static IEnumerable<UserBattleData> Playing(int characterId, TeamType team) =>
        viewerIdDic.Values.Where(player => player.characterId == characterId && player.team == team);
}
