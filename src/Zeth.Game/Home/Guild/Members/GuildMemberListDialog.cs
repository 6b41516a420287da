/*
 * Shows the members of any guild, given its id, in a dialog. Build makes the frame with an empty
 * box and wires the buttons; Initialize must follow, as it creates the GuildMemberListWindow in
 * that box and passes it the id. The change button flips a flag here and the window applies it to
 * its rows.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Members;

/// <summary>The member list of a guild that the player looks at from a card or an application.</summary>
public sealed class GuildMemberListDialog(Widget windowParent) : DialogBase
{
    bool _isComment;

    public GuildMemberListWindow? memberListWindow { get; private set; }

    public void Initialize(int guildId)
    {
        // Creates a new window on each call without removing an earlier one, so it is meant to run
        // once per dialog.
        memberListWindow = ResourcesUtil
            .Load<Template>(GuildMemberListWindow.Path)!
            .Instantiate<GuildMemberListWindow>(windowParent);
        ((Widget)memberListWindow.Owner).Fill();
        memberListWindow.Initialize(guildId);
    }

    public void OnClickBackButton() => DialogManager.instance.CloseDialog();

    public void OnClickChangeButton()
    {
        _isComment = !_isComment;
        // Before Initialize there is no window, so a press then changes only the flag.
        memberListWindow?.ChangeDisplay(_isComment);
    }

    [Template("UI/Dialog/GuildMemberListDialog/GuildMemberListDialog")]
    internal static GuildMemberListDialog Build()
    {
        var change = new TextButton(GetMessageText(TextId.GUILD_GEAR_WORDS)).Named("Change");
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK)).Named("Back");
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_MEMBERS), change, back)
            {
                new Widget("Window").Sized(900, 1200).As(out var parent),
            },
        };
        var dialog = root.With(new GuildMemberListDialog(parent));
        change.OnTap(dialog.OnClickChangeButton);
        back.OnCancel(dialog.OnClickBackButton);
        return dialog;
    }
}
