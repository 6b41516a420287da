using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Player;

/// <summary>Keeps the battle controls on the server, so that they follow the account.</summary>
public sealed class ConfigSettingNetworkJob() : NetworkJob(ApiType.Type.ConfigIsManualTarget)
{
    public List<WireMap> user_config_list = [];

    protected override WireMap Keys => new() { ["user_config_list"] = user_config_list };

    public void SetManualTarget(bool on) => Add("is_manual_target", on);

    public void SetLandscapeMode(bool on) => Add("is_landscape_mode", on);

    void Add(string key, bool on) => user_config_list.Add(new() { ["key"] = key, ["value"] = on ? 1 : 0 });
}
