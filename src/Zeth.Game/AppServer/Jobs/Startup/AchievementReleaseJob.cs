/*
 * Sends the achievement's name, fixed when the job is made, under the key the server reads.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Unlocks one achievement on the account.</summary>
public sealed class AchievementReleaseJob(string name) : NetworkJob(ApiType.Type.AchievementRelease)
{
    public string Name => name;

    protected override WireMap Keys => new() { ["name"] = name };
}
