using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The name, words of welcome and way of admission that founding and editing a guild ask for.</summary>
public sealed record GuildCardInputs(TextInput Name, TextInput Comment, CheckBox Auto, CheckBox Manual, Label Notice)
{
    /// <summary>The server's limits, kept in the fields so that it never has to refuse a long text.</summary>
    public static int LongestName => VesselManager.commonDefineData.longest_name;

    public static int LongestComment => VesselManager.commonDefineData.longest_guild_comment;

    public int ApproveType => Manual.IsOn ? GlobalConst.GUILD_APPROVE_TYPE_MANUAL : GlobalConst.GUILD_APPROVE_TYPE_AUTO;

    /// <summary>
    /// False, with the notice shown, while the name or the comment is empty. A name of spaces counts as empty: it is
    /// sent trimmed, and the confirm state, where the name cannot be typed, could not be left for want of one.
    /// </summary>
    public bool Check()
    {
        bool filled = !string.IsNullOrWhiteSpace(Name.Text) && Comment.Text.Length > 0;
        Notice.Active = !filled;
        return filled;
    }

    /// <summary>In the confirm state only the chosen way shows, and neither takes a touch.</summary>
    public void ShowToggles(bool confirming)
    {
        Auto.Active = !confirming || Auto.IsOn;
        Manual.Active = !confirming || Manual.IsOn;
        Auto.Interactable = Manual.Interactable = !confirming;
    }

    public void SetApproveType(int approveType)
    {
        Auto.IsOn = approveType == GlobalConst.GUILD_APPROVE_TYPE_AUTO;
        Manual.IsOn = approveType == GlobalConst.GUILD_APPROVE_TYPE_MANUAL;
    }

    public static (Widget Form, GuildCardInputs Inputs) Build()
    {
        var group = new ToggleGroup();
        var inputs = new GuildCardInputs(
            new TextField(GetMessageText(TextId.GUILD_SEARCH_PLACEHOLDER), LongestName).Named("GuildName"),
            new TextField(GetMessageText(TextId.GUILD_INPUT_WELCOME_PLACEHOLDER), LongestComment).Named("GuildComment"),
            new CheckBox(GetMessageText(TextId.GUILD_INPUT_AUTO), group).Named("Auto"),
            new CheckBox(GetMessageText(TextId.GUILD_INPUT_MANUAL), group).Named("Manual"),
            Forms.ErrorLine(GetMessageText(TextId.GUILD_INPUT_NOTICE)).Named("Notice")
        );
        inputs.Notice.Active = false;
        inputs.Auto.IsOn = true;
        var form = new Column(Theme.Gap)
        {
            Forms.Captioned(GetMessageText(TextId.GUILD_INPUT_NAME), inputs.Name),
            Forms.Captioned(GetMessageText(TextId.GUILD_INPUT_WELCOME), inputs.Comment),
            Forms.Captioned(
                GetMessageText(TextId.GUILD_INPUT_ADMISSION),
                new Column(Theme.SmallGap) { inputs.Auto, inputs.Manual }
            ),
            inputs.Notice,
        }.FillWidth();
        return (form, inputs);
    }
}
