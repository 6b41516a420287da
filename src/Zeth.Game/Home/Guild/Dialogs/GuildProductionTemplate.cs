using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The look that founding and joining a guild share: a heading, the guild's name and the way into its hall.</summary>
static class GuildProductionTemplate
{
    public static Widget Build(string heading, out Label guildName, out Button finish)
    {
        finish = new TextButton(GetMessageText(TextId.GUILD_ENTER_HALL), ButtonKind.Primary).Named("Finish");
        var root = new Widget
        {
            Panel.Scrim(),
            new Column(Theme.WideGap)
            {
                new Icon(Symbols.Trophy, 220).Tinted(Theme.Gold),
                new Label(Theme.Heading, heading),
                new Label(Theme.Display).Literal().OneLine().Sized(960, 140).As(out guildName),
                finish,
            }.At(Anchor.Center),
        }.Fill();
        Tween.To(0.6f, 1, 0.5f, scale => root.LocalScale = new(scale, scale, 1)).Eased(Ease.OutBack).For(root);
        return root;
    }
}
