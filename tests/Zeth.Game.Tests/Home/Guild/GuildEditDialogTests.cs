/*
 * Opens the edit dialog for an existing guild, presses Decide, changes the name while the
 * confirmation is up and then presses Yes. The dialog must return to its input state with no
 * request waiting, whether the new name is empty or merely different.
 */
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Tests.Home.Guild;

/// <summary>The guild's name stays editable while its edit is confirmed, so Yes sends only the name confirmed.</summary>
public sealed class GuildEditDialogTests : HomeTest
{
    public GuildEditDialogTests() => Enter();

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

        Part<TextInput>(dialog, "GuildName").Text = typed;
        dialog.OnClickYes();
        // Gives a request started by Yes the chance to reach Pending before that is found empty.
        Step();

        Assert.True(Shown(dialog, "Decide"));
        Assert.False(Shown(dialog, "Yes"));
        Assert.Empty(Server.Pending);
    }

    /// <summary>
    /// A missing name or a widget of another type gives null despite the "!", and fails only where
    /// it is used.
    /// </summary>
    static T Part<T>(GuildEditDialog dialog, string name)
        where T : class => (dialog.Owner.FindAnywhere(name) as T)!;

    static bool Shown(GuildEditDialog dialog, string name) => dialog.Owner.FindAnywhere(name)!.IsActive;
}
