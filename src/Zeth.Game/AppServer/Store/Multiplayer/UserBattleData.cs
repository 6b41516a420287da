using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The champion and skin of one human player in a battle.</summary>
public sealed record UserBattleData(int viewerId, int skinId, int characterId, TeamType team);
