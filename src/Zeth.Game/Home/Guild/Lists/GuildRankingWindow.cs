using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Lists;

/// <summary>The ranking of guilds, asked for anew each time it is shown.</summary>
public sealed class GuildRankingWindow(Widget unitWindow, Label emptyText) : Component
{
    public const string Path = "UI/Home/Guild/GuildRankingWindow";

    readonly List<RankingUnit> _unitList = [];

    public IReadOnlyList<RankingUnit> Units => _unitList;

    /// <summary>Says that no guild is ranked, in place of an empty box.</summary>
    public Label EmptyText => emptyText;

    public void SetRanking(Action? callback)
    {
        foreach (var unit in _unitList)
            unit.Owner.Destroy();
        _unitList.Clear();
        emptyText.Active = false;
        GuildConnection.GetGuildRanking(
            (guilds, auth) =>
            {
                foreach (var guild in guilds)
                    AddUnit(guild, auth);
                emptyText.Active = _unitList.Count == 0;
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
        var root = new Panel(Skins.Inset)
        {
            new ScrollView(rows).Clipping().Fill(),
            EmptyNote(TextId.GUILD_LIST_NO_RANKING).As(out var empty),
        }.Fill();
        return root.With(new GuildRankingWindow(rows, empty));
    }

    /// <summary>The muted text that a list of guilds shows while it holds none; hidden until the answer says so.</summary>
    internal static Label EmptyNote(string textId) =>
        new Label(Theme.Body, GetMessageText(textId)).Colored(Theme.Muted).Fill(Theme.Padding).Inactive();
}
