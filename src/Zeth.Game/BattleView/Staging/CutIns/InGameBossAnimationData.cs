namespace Zeth.Game.BattleView.Staging.CutIns;

/// <summary>One boss of a cut-in: depth, height, turn and pose frame. Where one is 0, the character's own applies.</summary>
public sealed record InGameBossAnimationData(int characterId, float pZ = 0, float pY = 0, float rY = 0, float mF = 0);
