/*
 * Runs the dialogs for editing and for founding a guild up to the point where they must refuse to
 * go on. Which state a dialog is in is read from its buttons: Decide is active during input, Yes
 * during confirmation.
 */
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Tests.Home.Guild;

/// <summary>Founding and editing a guild go on only with a name and words, and send only what was confirmed.</summary>
public sealed class GuildFormDialogTests : HomeTest
{
    public GuildFormDialogTests() => Enter();

    [Theory]
    [InlineData("")]
    [InlineData("Ashen Vow")]
    public void A_name_changed_after_Decide_goes_back_to_be_confirmed_and_sends_nothing(string typed)
    {
        var dialog = DialogManager.instance.CreateDialog<GuildEditDialog>(
            DialogManager.DialogType.GuildEditDialog,
            isClear: false
        );
        dialog.Initialize(new GuildData { guild_name = "Hearth", guild_comment = "Welcome" });
        dialog.OnClickDecide();
        Assert.True(Shown(dialog, "Yes"));

        // Changes the name after it was put up for confirmation, so what Yes would send is no
        // longer what was confirmed.
        Part<TextInput>(dialog, "GuildName").Text = typed;
        dialog.OnClickYes();
        Step();

        Assert.True(Shown(dialog, "Decide"));
        Assert.False(Shown(dialog, "Yes"));
        Assert.Empty(Server.Pending);
    }

    /// <summary>
    /// A name of three spaces counts as none, and the words are required as much as the name.
    /// </summary>
    [Theory]
    [InlineData("", "Welcome")]
    [InlineData("   ", "Welcome")]
    [InlineData("Hearth", "")]
    public void Founding_stays_at_its_input_without_a_name_and_words(string name, string comment)
    {
        var dialog = DialogManager.instance.CreateDialog<GuildCreateDialog>(
            DialogManager.DialogType.GuildCreateTeamDialog,
            isClear: false
        );
        Part<TextInput>(dialog, "GuildName").Text = name;
        Part<TextInput>(dialog, "GuildComment").Text = comment;

        dialog.OnClickDecide();

        Assert.True(Shown(dialog, "Decide"));
        Assert.False(Shown(dialog, "Yes"));
        // Staying at the input is not enough: the notice must be up as well.
        Assert.True(Shown(dialog, "Notice"));
    }

    /// <summary>
    /// Takes the base type so that both dialogs can use it; a wrong name or type yields null.
    /// </summary>
    static T Part<T>(DialogBase dialog, string name)
        where T : class => (dialog.Owner.FindAnywhere(name) as T)!;

    static bool Shown(DialogBase dialog, string name) => dialog.Owner.FindAnywhere(name)!.IsActive;
}
