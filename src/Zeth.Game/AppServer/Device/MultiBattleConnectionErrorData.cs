namespace Zeth.Game.AppServer.Device;

/// <summary>How the last online battle's connection ended, kept until the player has been told.</summary>
public sealed class MultiBattleConnectionErrorData : ClientSaveData<MultiBattleConnectionErrorData>
{
    public DISCONNETEC_TYPE disconnectedType;

    public void SetDisconnectedType(DISCONNETEC_TYPE type)
    {
        disconnectedType = type;
        Save();
    }

    public override void Reset() => disconnectedType = DISCONNETEC_TYPE.DISCONNETEC_TYPENONE;
}
