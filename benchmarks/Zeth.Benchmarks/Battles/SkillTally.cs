using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Benchmarks.Battles;

/// <summary>Notes which skills the running battle uses, and which of them hurt, heal, affect or summon someone.</summary>
sealed class SkillTally
{
    /// <summary>Heals and summons do not name their skill, so they count for the one that their source used last.</summary>
    readonly Dictionary<int, int> lastSkillOf = [];

    public SkillTally() => MultiEventEmitter.Instance.Broadcasting += Note;

    public HashSet<int> Used { get; } = [];
    public HashSet<int> Landed { get; } = [];

    public static IEnumerable<int> SkillsOf(int characterId) =>
        MasterDataAccessor
            .GetCharacterSkillSets()
            .All.Where(row => row.character_id == characterId)
            .Select(row => row.skill_id);

    void Note(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload)
    {
        if (code == EMIT_EVENT_CODEPROCESS_SKILL)
            NoteUse(StructUtil.Read<ParamProcessSkill>(payload));
        Landed.Add(
            code switch
            {
                EMIT_EVENT_CODEPROCESS_DAMAGE => StructUtil.Read<ParamDamage>(payload).skillId,
                EMIT_EVENT_CODESPECIAL_STATE => StructUtil.Read<ParamSpecialState>(payload).skillId,
                EMIT_EVENT_CODEPROCESS_HEAL => HealingSkill(StructUtil.Read<ParamHeal>(payload)),
                EMIT_EVENT_CODEINSTANTIATION_CHARACTERID => lastSkillOf.GetValueOrDefault(
                    StructUtil.Read<ParamInstantiationCharacterId>(payload).parentId
                ),
                _ => 0,
            }
        );
    }

    /// <summary>Healing oneself may be life steal or the base camp, so only healing another counts.</summary>
    int HealingSkill(ParamHeal heal) => heal.ownerId == heal.viewId ? 0 : lastSkillOf.GetValueOrDefault(heal.ownerId);

    void NoteUse(ParamProcessSkill use)
    {
        if (
            BattleDataManager.Instance.GetUnit(use.viewId)?.param.skillIds.ElementAtOrDefault(use.skillPalletId)
            is not { } skill
        )
            return;
        Used.Add(skill);
        if (use.skillPalletId > 0)
            lastSkillOf[use.viewId] = skill;
    }
}
