using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core.Clocks;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.BattleNet.Events;

// The authority's replay records, stamped with the battle clock and filed by the kind of event.
public sealed partial class MultiEventEmitterServer
{
    public override void AddReplaySaveData(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload, bool isDirect) =>
        ReplayDatamanager.Instance.AddBytes(
            (int)eventCode,
            TimeScaleUtil.GetIngameTime(),
            TimeScaleUtil.frameCount,
            payload.Length,
            payload,
            eventCode == EMIT_EVENT_CODEINSTANTIATION_FIGURINES ? ReplayDatamanager.FileTypeInstantiation
                : isDirect ? ReplayDatamanager.FileTypeDirect
                : ReplayDatamanager.FileTypeOther
        );
}
