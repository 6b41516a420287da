using Zeth.Game.Battle.AI.Commander;
using Zeth.Game.Battle.AI.Rules;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>The authority's AI scheduler: it keeps a record of every unit and lets each think when its time has come.</summary>
public sealed partial class AIServer : ComponentSingleton<AIServer, SingletonDefaultPolicy>
{
    /// <summary>The AI clock: the battle time at the start of this AI frame.</summary>
    public float realtimeSinceStartup;
    public float AIStartTime;
    public bool aiLoopEnabled;

    /// <summary>Above 0 when the stage gives each team a commander.</summary>
    public int startAIId;
    public AIObject? blueStartAI;
    public AIObject? redStartAI;

    /// <summary>The AI ids of the towers whose first damage a commander has heard of; room for the records of a battle.</summary>
    public readonly HashSet<int> firstAttackChecker = new(UsualRecords);
    public readonly FlockingAI flockingAI = new();

    /// <summary>
    /// Who thinks first in a frame acts on a world that the others have not yet changed, and blue's units are filed
    /// first; so the walk turns round every frame, and neither side always has the first word.
    /// </summary>
    bool walksBackward;

    public float Elapsed => realtimeSinceStartup - AIStartTime;

    public void AIUpdate()
    {
        if (!aiLoopEnabled)
            return;
        realtimeSinceStartup = TimeScaleUtil.GetIngameTime();
        walksBackward = !walksBackward;
        flockingAI.Next(walksBackward);
        if (walksBackward)
            ThinkBackward();
        else
        {
            foreach (var record in queueList)
            {
                if (record.isEnable)
                    Think(record);
            }
        }
    }

    // A record filed meanwhile waits for the next frame: in a low empty slot it would be met ahead, and a unit filed
    // again after it had thought would think twice.
    void ThinkBackward()
    {
        int lastFiled = idCounter;
        for (int slot = queueList.Count - 1; slot >= 0; slot--)
        {
            if (queueList[slot] is { isEnable: true } record && record.id <= lastFiled)
                Think(record);
        }
    }

    public void GameEnd() => aiLoopEnabled = false;

    /// <summary>Gives a champion another rule set and, unless that is left out, switches its AI on or off.</summary>
    public void SetAIIDwithViewId(int viewId, int aiId, bool? isInvokeAI = null)
    {
        if (GetAIObjectById(viewId, CharacterTypeChampion) is not { chara: CharacterAI rules } champion)
            return;
        champion.isInvokeAI = isInvokeAI ?? champion.isInvokeAI;
        rules.SwitchTo(aiId);
    }

    public void SetAIIDwithEventObjectId(int eventObjectId, int aiId)
    {
        foreach (var record in queueList)
        {
            if (record is { IsChampion: true, chara: CharacterAI rules } && record.param.eventObjectID == eventObjectId)
                rules.SwitchTo(aiId);
        }
    }

    public void ReloadAIAll(int characterId, int questId, int aiId)
    {
        foreach (var record in queueList)
        {
            if (
                record is { IsChampion: true, chara: CharacterAI rules }
                && (rules.characterId, rules.questId, rules.aiId) == (characterId, questId, aiId)
            )
                rules.ReloadAI();
        }
    }

    public void OnDamageObject(Unit receiver) => TellCommander(receiver, damage: true);

    public void OnDestroyObject(Unit receiver)
    {
        MultiEventEmitter.Instance.StopCharacter(receiver.param.id, includeDisplace: false);
        TellCommander(receiver, damage: false);
    }

    protected override void OnAwaked()
    {
        realtimeSinceStartup = AIStartTime = TimeScaleUtil.GetIngameTime();
        InitCheckPoint();
        FillPool();
    }

    protected override void OnStart()
    {
        aiLoopEnabled = true;
        if (startAIId <= 0)
            return;
        blueStartAI = Add(null, CharacterTypeStartAI, CharacterTypeStartAI, TeamTypeBlue, LaneTypeNone);
        redStartAI = Add(null, CharacterTypeStartAI, CharacterTypeStartAI, TeamTypeRed, LaneTypeNone);
    }

    // One unit's fault must not cost the others their turn.
    static void Think(AIObject record)
    {
        try
        {
            record.NextCheck();
        }
        catch (Exception fault)
        {
            Log.Error($"The AI of {record.name} failed.", fault);
        }
    }

    void TellCommander(Unit receiver, bool damage)
    {
        var commander = receiver.param.team == TeamTypeBlue ? blueStartAI : redStartAI;
        if (commander?.chara is StartAI ai && Find(receiver.Owner) is { } record)
            ai.OnReceived(damage, record);
    }
}
