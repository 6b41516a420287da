using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The welcome into a guild; its button enters the guild scene. Founding shows it too.</summary>
public sealed class GuildJoinAnimation(Label guildName, string heading, Label headingText) : DialogBase
{
    public void Initialize(string name)
    {
        guildName.Text = name;
        headingText.Text = heading;
    }

    public void OnClickFinish() =>
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_GUILD, _ => DialogManager.instance.ClearDialog());

    [Template("UI/Dialog/GuildJoinAnimationDialog/GuildJoinAnimationDialog")]
    internal static GuildJoinAnimation BuildJoin() => Build("Welcome to your guild");

    /// <summary>Placed over the founding dialog rather than opened as a dialog of its own.</summary>
    [Template(CreatedPath)]
    internal static GuildJoinAnimation BuildCreate() => Build("Your guild is founded");

    public const string CreatedPath = "UI/Dialog/GuildCreateTeamDialog/GuildCreateAnimation";

    static GuildJoinAnimation Build(string heading)
    {
        var finish = new TextButton("Enter the Guild Hall", ButtonKind.Primary).Named("Finish");
        var root = new Widget
        {
            Panel.Scrim(),
            new Column(Theme.WideGap)
            {
                new Icon(Symbols.Trophy, 220).Tinted(Theme.Gold),
                new Label(Theme.Heading).As(out var title),
                new Label(Theme.Display).Literal().OneLine().Sized(960, 140).As(out var name),
                finish,
            }.At(Anchor.Center),
        }.Fill();
        var production = root.With(new GuildJoinAnimation(name, heading, title));
        finish.OnTap(production.OnClickFinish);
        Tween.To(0.6f, 1, 0.5f, scale => root.LocalScale = new(scale, scale, 1)).Eased(Ease.OutBack).For(root);
        return production;
    }
}
