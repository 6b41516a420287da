/*
 * Reacts on the authority to characters that appear, die or are destroyed, and to special states
 * that start or end. The character hooks keep the AI server, the damage records, the tower count
 * and the defeat lists in step with the battle. The state hooks share
 * specialStateUniqueObjectList: a start removes the earlier holder's state and adds the new one,
 * and an end takes its entry out.
 */
using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Driver.Authority;

public sealed partial class Main
{
    readonly record struct SpecialStateUniqueObject(
        int specialStateId,
        int sourceViewId,
        int holderViewId,
        int specialStateSeqId
    );

    /// <summary>
    /// Holds only running states whose master row has unique_special_state_flag set to 1.
    /// </summary>
    readonly List<SpecialStateUniqueObject> specialStateUniqueObjectList = [];

    public void OnCharacterCreate(SceneObject go, int parentId)
    {
        var unit = go.Get<Unit>()!;
        var record = unit.param;
        bool isChampion = record.characterType == CharacterTypeChampion;
        var ai = aiServer.Add(go, record.characterType, record.aiSubType, record.team, record.lane);
        // A champion is driven by its AI only when it is an NPC; all other characters always are.
        ai.isInvokeAI = !isChampion || record.IsNPC;
        ai.parentObject = parentId != 0 ? Registry.GetSceneObject(parentId) : null;
        (ai.chara as TowerAI)?.SetPositionType(record.positionType);
        if (isChampion && record.eventObjectID == 0)
            DamageEventManager.Instance.AddCharacter(record.id);
    }

    public void OnCharacterDestroy(Unit character)
    {
        var record = character.param;
        if (record is { characterType: CharacterTypeTower, team: TeamType.TeamTypeBlue or TeamType.TeamTypeRed })
        {
            // Counted under the enemy of the tower's team, so each side's number is the towers it
            // has brought down.
            Registry.countTotalDestroyTower[(int)record.GetEnemyTeamId()]++;
            Events.SyncBattleTeamData();
        }
        // A champion keeps its AI entry, which is only switched off. The return matters, since
        // OnCharacterDead has already recorded the defeat.
        if (record.characterType == CharacterTypeChampion)
        {
            OnCharacterDead(character);
            return;
        }
        aiServer.Remove(character.Owner);
        DamageEventManager.Instance.RemoveCharacter(record.id);
        RecordDefeat(character);
    }

    public void OnCharacterDead(Unit character)
    {
        aiServer.Find(character.Owner)?.isEnable = false;
        RecordDefeat(character);
    }

    /// <summary>Keeps a unique special state on one holder at a time for each source.</summary>
    public void OnStartSpecialState(SpecialStateData data)
    {
        var row = new special_stateTable();
        MasterDataAccessor.GetSpecialState().Get(data.specialStateId, ref row);
        // States without the flag are not tracked and may run on several holders at once.
        if (row.unique_special_state_flag != 1)
            return;
        foreach (var earlier in specialStateUniqueObjectList)
        {
            if (earlier.specialStateId != data.specialStateId || earlier.sourceViewId != data.sourceViewId)
                continue;
            // The removal comes back through OnEndSpecialState and changes the list, so the walk ends here.
            Events.RemoveSpecialState(earlier.holderViewId, 0, earlier.specialStateSeqId, false);
            break;
        }
        // Added only after the walk; an entry added before it could be found as its own
        // predecessor and removed.
        specialStateUniqueObjectList.Add(new(data.specialStateId, data.sourceViewId, data.holderViewId, data.id));
    }

    /// <summary>
    /// Called for states that were never tracked too; they match no entry and leave the list as it
    /// is. The sequence id alone identifies the entry.
    /// </summary>
    public void OnEndSpecialState(SpecialStateData data)
    {
        for (int i = 0; i < specialStateUniqueObjectList.Count; i++)
        {
            if (specialStateUniqueObjectList[i].specialStateSeqId != data.id)
                continue;
            specialStateUniqueObjectList.RemoveAt(i);
            return;
        }
    }

    void RecordDefeat(Unit character)
    {
        stageEventServer.AddLastDeadEventObjectIDList(character);
        InGameSceneManager.instance.AddDefeatObjectId(character.param.objectID, character);
    }
}
