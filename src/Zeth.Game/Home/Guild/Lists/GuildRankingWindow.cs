using Zeth.Game.Core.Loading;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Home.Guild.Lists;

/// <summary>The ranking of guilds, asked for anew each time it is shown.</summary>
public sealed class GuildRankingWindow(Widget unitWindow) : Component
{
    public const string Path = "UI/Home/Guild/GuildRankingWindow";

    readonly List<RankingUnit> _unitList = [];

    public IReadOnlyList<RankingUnit> Units => _unitList;

    public void SetRanking(Action? callback)
    {
        foreach (var unit in _unitList)
            unit.Owner.Destroy();
        _unitList.Clear();
        GuildConnection.GetGuildRanking(
            (guilds, auth) =>
            {
                foreach (var guild in guilds)
                    AddUnit(guild, auth);
                callback?.Invoke();
            }
        );
    }

    public void AddUnit(GuildData guildData, GuildAuthData authData)
    {
        var unit = ResourcesUtil.Load<Template>(RankingUnit.Path)!.Instantiate<RankingUnit>(unitWindow);
        unit.Initialize(guildData, authData);
        _unitList.Add(unit);
    }

    [Template(Path)]
    internal static GuildRankingWindow Build()
    {
        var rows = new Column(Theme.Gap, Theme.Gap, Anchor.Top).FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        rows.FitHeight();
        var root = new Panel(Skins.Inset) { new ScrollView(rows).Clipping().Fill() }.Fill();
        return root.With(new GuildRankingWindow(rows));
    }
}
