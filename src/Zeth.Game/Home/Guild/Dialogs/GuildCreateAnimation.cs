/*
 * Shows the name of a newly founded guild and leads on to its scene. GuildCreateDialog loads the
 * template by Path, instantiates it under itself and calls Initialize with the name.
 */
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The founding's production, placed over the founding dialog; its button enters the new guild's scene.</summary>
public sealed class GuildCreateAnimation(Label guildName) : Component
{
    public const string Path = "UI/Dialog/GuildCreateTeamDialog/GuildCreateAnimation";

    public void Initialize(string name) => guildName.Text = name;

    /// <summary>
    /// The dialogs are cleared in the scene change's callback and not before the change is asked
    /// for, so the production stays up until then.
    /// </summary>
    public void OnClickFinish() =>
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_GUILD, _ => DialogManager.instance.ClearDialog());

    [Template(Path)]
    internal static GuildCreateAnimation Build()
    {
        var root = GuildProductionTemplate.Build(GetMessageText(TextId.GUILD_FOUNDED), out var name, out var finish);
        var production = root.With(new GuildCreateAnimation(name));
        finish.OnTap(production.OnClickFinish);
        return production;
    }
}
