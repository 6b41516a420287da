namespace Zeth.Game.AppServer.Store;

/// <summary>The login bonuses that are still to be shown.</summary>
public sealed class VesselLoginBonusData
{
    public LoginBonusInfo? loginBonusStartUp;
    public LoginBonusInfo? loginBonusNormal;
    public LoginBonusInfo? loginBonusSuccession;
    public LoginBonusInfo? loginBonusTotal;
}
