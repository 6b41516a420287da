/*
 * Shows the joined guild's name on the layout shared with founding, and lets its one button change
 * to the guild scene. Build wires the label and the button; Initialize must follow, as the label
 * has no name until then.
 */
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The welcome into a guild that the player has joined, as a dialog; its button enters the guild scene.</summary>
public sealed class GuildJoinAnimation(Label guildName) : DialogBase
{
    public void Initialize(string name) => guildName.Text = name;

    /// <summary>
    /// The open dialogs are cleared in the callback handed to ChangeScene, not before the change is
    /// asked for.
    /// </summary>
    public void OnClickFinish() =>
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_GUILD, _ => DialogManager.instance.ClearDialog());

    [Template("UI/Dialog/GuildJoinAnimationDialog/GuildJoinAnimationDialog")]
    internal static GuildJoinAnimation Build()
    {
        var root = GuildProductionTemplate.Build(GetMessageText(TextId.GUILD_JOINED), out var name, out var finish);
        var production = root.With(new GuildJoinAnimation(name));
        finish.OnTap(production.OnClickFinish);
        return production;
    }
}
