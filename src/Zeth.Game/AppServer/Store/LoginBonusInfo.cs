namespace Zeth.Game.AppServer.Store;

/// <summary>One login-bonus sheet and today's place on it.</summary>
public sealed class LoginBonusInfo
{
    public int id = 1;
    public string start_time = "";
    public string end_time = "";
    public int step;
    public int present_set_id;
    public List<StampList> stampList = [];
}
