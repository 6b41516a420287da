using System.Globalization;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Scenarios.Online;

/// <summary>
/// Holds a participant to the authority's word on the points where every participant must agree: a unit's hit points
/// just after its damage or heal, its position just after it was set, and the standing when the result comes.
/// </summary>
public sealed class EventAgreement : IDisposable
{
    const float PositionTolerance = 0.1f;
    const int KeptFaults = 10;

    readonly MultiEventEmitter channel = MultiEventEmitter.Instance;
    readonly List<string> faults = [];

    public EventAgreement() => channel.Handled += Check;

    public int HitPointChecks { get; private set; }
    public int PositionChecks { get; private set; }
    public int FaultCount { get; private set; }

    /// <summary>The first faults, in words.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>How the battle stood when its result came; none before.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The authority's word on each champion whose player left or came back, in order.</summary>
    public List<(int Champion, bool IsConnected)> Connections { get; } = [];

    public void Dispose() => channel.Handled -= Check;

    void Check(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload)
    {
        switch (code)
        {
            case EMIT_EVENT_CODEPROCESS_DAMAGE:
                var hit = StructUtil.getObject<MultiEventEmitter.ParamDamage>(payload);
                CheckHitPoints(code, hit.viewId, hit.afterhp);
                break;
            case EMIT_EVENT_CODEPROCESS_HEAL:
                var heal = StructUtil.getObject<MultiEventEmitter.ParamHeal>(payload);
                CheckHitPoints(code, heal.viewId, heal.afterhp);
                break;
            case EMIT_EVENT_CODESET_POSITION:
                CheckPosition(StructUtil.getObject<MultiEventEmitter.ParamPosition>(payload));
                break;
            case EMIT_EVENT_CODESYNC_CONNECT:
                var connection = StructUtil.getObject<MultiEventEmitter.ParamUserConnect>(payload);
                Connections.Add((connection.viewId, connection.connect == 1));
                break;
            case EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT:
                var winner = (TeamType)StructUtil.getObject<MultiEventEmitter.ParamBattleResult>(payload).winTeam;
                Outcome ??= BattleDataManager.Instance.DescribeStanding(winner);
                break;
        }
    }

    void CheckHitPoints(EMIT_EVENT_CODE code, int viewId, float afterhp)
    {
        // A heal does not reach the fallen, and a blow to the fallen leaves them as they lie.
        if (BattleDataManager.Instance.GetUnit(viewId) is not { } unit || (afterhp > 0 && unit.IsDeadOrInactive()))
            return;
        HitPointChecks++;
        // Every participant holds the authority's figure within the unit's bounds: a heal may overshoot the most
        // hit points, and a killing blow leaves none.
        float expected = Math.Clamp(afterhp, 0, unit.param.maxHp);
        if (unit.param.hp != expected)
            Fault(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{code} of {viewId}: {unit.param.hp} hit points, the authority's {expected}"
                )
            );
    }

    void CheckPosition(in MultiEventEmitter.ParamPosition set)
    {
        if (BattleDataManager.Instance.GetUnit(set.viewId) is not { } unit)
            return;
        PositionChecks++;
        float off = Vector2.Distance(unit.Position.XZ, new(set.posX, set.posZ));
        if (off > PositionTolerance)
            Fault(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"position of {set.viewId}: {off} away from the authority's"
                )
            );
    }

    void Fault(string fault)
    {
        if (++FaultCount <= KeptFaults)
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"{TimeScaleUtil.GetIngameTime():0.00} s, {fault}"));
    }
}
