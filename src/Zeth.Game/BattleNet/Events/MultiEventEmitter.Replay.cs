namespace Zeth.Game.BattleNet.Events;

// What of the battle goes into its replay.
public abstract partial class MultiEventEmitter
{
    /// <summary>Appends an event to the replay being recorded; only the authority records one.</summary>
    /// <param name="isDirect">The event reached this participant bare rather than in a package; playback skips it.</param>
    public virtual void AddReplaySaveData(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload, bool isDirect) { }
}
