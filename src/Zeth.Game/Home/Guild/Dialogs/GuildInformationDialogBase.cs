using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>A dialog around a guild's card, which it switches between the card and a question.</summary>
public class GuildInformationDialogBase(GuildInformationDialogFrame card) : DialogBase
{
    const float ButtonWidth = 240;

    public GuildData GuildData { get; private set; } = new();
    public GuildAuthData GuildAuth { get; private set; } = new();
    protected GuildInformationDialogFrame Card => card;

    public virtual void Initialize(GuildData guildData, GuildAuthData authData)
    {
        GuildData = guildData;
        GuildAuth = authData;
        card.Fill(guildData);
    }

    public virtual void ShowConfirmText(string confirmText) => card.ShowConfirmText(confirmText);

    public virtual void ShowDefaultDisplay() => card.ShowDefaultDisplay();

    public virtual void OnClickCloseButton() => DialogManager.instance.CloseDialog();

    /// <summary>Opens the member list of the guild shown.</summary>
    public void OnClickMemberListButton() =>
        DialogManager
            .instance.CreateDialog<Members.GuildMemberListDialog>(
                DialogManager.DialogType.GuildMemberListDialog,
                isClear: false
            )
            .Initialize(GuildData.guild_id);

    /// <summary>One of a row of small buttons under the card, which takes turns with the others.</summary>
    protected static TextButton SmallButton(string text, string name, ButtonKind? kind = null) =>
        new TextButton(text, kind).Small(ButtonWidth).Named(name);

    /// <summary>Lays out the card under <paramref name="title"/> over <paramref name="buttons"/>, of which only the first <paramref name="shown"/> show at first.</summary>
    protected static Widget Layout(string title, int shown, Button[] buttons, out GuildInformationDialogFrame card)
    {
        var root = new Widget { new DialogFrame(title, buttons) { GuildCardTemplate.Build(out card) } };
        foreach (var hidden in buttons.AsSpan(shown))
            hidden.Active = false;
        return root;
    }
}
