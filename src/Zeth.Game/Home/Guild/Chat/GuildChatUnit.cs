/*
 * Draws a row of the chat history. Build lays out the widgets and hands those that change to the
 * component, and Initialize then fills them from a comment. The sender's name, character and skin
 * are looked up by viewer id in the ChatData held by VesselManager, so that data has to be in
 * place before a row is initialized.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Chat;

/// <summary>One line of the guild chat: the sender's face, name and id, the text and its time.</summary>
public sealed class GuildChatUnit(Label userName, Label message, Label time, Label viewerId, Image icon) : Component
{
    public const string Path = "UI/Home/Guild/GuildChatUnit";

    /// <summary>A sender whom the history did not list shows a plain figure rather than no face.</summary>
    public void Initialize(GuildChatComment line)
    {
        var senders = VesselManager.guildData.ChatData;
        userName.Text = senders.GetMemberName(line.viewer_id);
        message.Text = line.message;
        time.Text = line.create_time;
        viewerId.Text = GetMessageText(TextId.FRIEND_PLAYER_ID, line.viewer_id);
        // Zero means that no character is known for this id and picks the plain figure. The skin
        // is looked up only for a nonzero character, since it matters only to the face loader.
        int character = senders.GetMemberCharacterID(line.viewer_id);
        icon.Sprite =
            character == 0
                ? Symbols.Person
                : SpriteLoader.LoadCharacterFaceInGame(character, senders.GetMemberCharacterSkin(line.viewer_id));
    }

    /// <summary>
    /// Destroys the owner and not just this component, so the unit must not be used afterwards.
    /// </summary>
    public void Clear() => Owner.Destroy();

    [Template(Path)]
    internal static GuildChatUnit Build()
    {
        var row = new Row(Theme.Gap, Theme.SmallGap)
        {
            new Panel(Skins.Disc) { new Image().Sized(96).At(Anchor.Center).As(out var face) }.Sized(110),
            new Column(4)
            {
                new Row(Theme.Gap)
                {
                    new Label(Theme.Caption with { Bold = true }).Literal().OneLine().Sized(300, 40).As(out var name),
                    new Label(Theme.Small).Colored(Theme.Muted).Sized(200, 40).As(out var id),
                    new Label(Theme.Small).Colored(Theme.Muted).Sized(200, 40).As(out var time),
                },
                new Label(Theme.Body).Literal().Sized(720, 0).As(out var text),
            },
        }.FillWidth();
        // The label was sized with a height of 0, so its real height comes from this call, which
        // lets a long message take more room than a short one.
        text.FitHeight();
        return row.With(new GuildChatUnit(name, text, time, id, face));
    }
}
