using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Content.Stages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.Battle.World;

namespace Zeth.Game.Tests.Battle.AI;

/// <summary>A field with a middle lane along the x axis, from blue's home at -25 to red's at 25.</summary>
public abstract class AITest : WorldTest
{
    protected const LaneType Top = LaneType.LaneTypeTop;
    protected const LaneType Mid = LaneType.LaneTypeMid;
    protected const LaneType Bot = LaneType.LaneTypeBot;

    protected AITest()
    {
        var lane = new SceneObject("Mid", new SceneObject("CheckPoint"));
        foreach (int x in (int[])[-15, -5, 5, 15])
            new SceneObject("Checkpoint", lane) { Position = At(x) };
        Scenes.Find(StagePaths.BlueBaseCamp)!.Position = At(-25);
        Scenes.Find(StagePaths.RedBaseCamp)!.Position = At(25);
        Server.InitCheckPoint();
        Server.AIStartTime = Server.realtimeSinceStartup = Now;
    }

    protected static AIServer Server => AIServer.instance;

    /// <summary>Brings a computer unit into play as the driver does. It thinks only when a test makes it.</summary>
    protected AIObject Enlist(
        int character,
        TeamType team,
        Vector3 at,
        LaneType lane = Mid,
        TowerPositionType place = default,
        AIObject? summoner = null,
        bool isPlayer = false
    )
    {
        var unit = Spawn(character, team, at, record => (record.lane, record.IsNPC) = (lane, !isPlayer));
        (unit.param.aiSubType, unit.param.positionType) = (unit.param.characterType, place);
        Main.instance.OnCharacterCreate(unit.Owner, summoner?.param.id ?? 0);
        return Server.Find(unit.Owner)!;
    }

    /// <summary>Runs one thought, and answers how long the unit then rests.</summary>
    protected float Think(AIObject thinker)
    {
        Server.realtimeSinceStartup = thinker.nextAvoidWaitTime = Now;
        foreach (var record in Server.queueList)
            record.position = record.obj?.Position ?? default;
        thinker.chara!.Next();
        return MathF.Round(thinker.nextAvoidWaitTime - Now, 3);
    }

    protected static void Put(AIObject unit, Vector3 at) => unit.position = unit.obj!.Position = at;

    /// <summary>Lets the AI know of a blow that has just fallen.</summary>
    protected static void Strikes(AIObject attacker, AIObject victim)
    {
        attacker.SetAIAttackTarget(Now, victim);
        victim.SetAITarget(Now, attacker);
    }

    protected static AIObject? TargetOf(AIObject unit) => Server.Find(unit.param.attackTarget);

    protected static AIObject? ChoiceOf(AIObject tower) => ((TowerAI)tower.chara!).flexibleTarget;

    protected static Vector3 DestinationOf(AIObject unit)
    {
        Assert.True(unit.IsMoving);
        return unit.movementController!.finalDestination;
    }
}
