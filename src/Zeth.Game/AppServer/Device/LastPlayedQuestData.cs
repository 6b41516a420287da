namespace Zeth.Game.AppServer.Device;

/// <summary>Where the quest map reopens.</summary>
public sealed class LastPlayedQuestData : ClientSaveData<LastPlayedQuestData>
{
    /// <summary>0 for none.</summary>
    public int lastSelectChapterId;

    public override void Reset() => lastSelectChapterId = 0;
}
