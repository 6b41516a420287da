using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Staging.Feed;

/// <summary>What the feed shows of a unit. A message may wait for longer than its units last, so it keeps this.</summary>
/// <remarks>A value, so that telling of a kill makes none for its units.</remarks>
public readonly record struct Combatant(
    int ViewId,
    CharacterType Type,
    TeamType Team,
    int CharacterId,
    int SkinId,
    string Name
)
{
    public bool IsNpc { get; init; }
    public bool IsAlly { get; init; }
    public bool IsMainCharacter { get; init; }

    public bool IsChampion => Type == CharacterType.CharacterTypeChampion;
    public bool IsRed => Team == TeamType.TeamTypeRed;
    public bool IsNeutral => Team == TeamType.TeamTypeNeutral;

    public static Combatant Of(Unit unit)
    {
        var param = unit.param;
        return new(param.id, param.characterType, param.team, param.characterID, param.skinID, GetUnitName(unit))
        {
            IsNpc = param.IsNPC,
            IsAlly = unit.IsAlly(),
            IsMainCharacter = param.isMainCharacter,
        };
    }

    static string GetUnitName(Unit unit) =>
        unit.param.characterType switch
        {
            CharacterType.CharacterTypeMinion
            or CharacterType.CharacterTypeChampion
            or CharacterType.CharacterTypeTower => unit.param.unitName,
            CharacterType.CharacterTypeMonster => MasterDataUtil.GetName(PRESENT_TYPE.Character, unit.param.characterID)
                ?? "",
            _ => "",
        };
}
