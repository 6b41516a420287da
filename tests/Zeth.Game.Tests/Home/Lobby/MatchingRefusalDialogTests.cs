/*
 * Opens the refusal dialog for each of three refusal types and closes it twice, once by its button
 * and once by the back key. One dialog class serves the three types. After the button, the page
 * stack must hold just the top page.
 */
using Zeth.Game.Home.Lobby.Dialogs;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Toolkit.Dialogs.DialogManager;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class MatchingRefusalDialogTests : HomeTest
{
    [Theory]
    [InlineData(DialogType.BattleMatchingCapacityOverDialog)]
    [InlineData(DialogType.BattleMatchingNotDialog)]
    [InlineData(DialogType.BattleMatchingResErrorDialog)]
    public void Each_refused_join_has_a_dialog_that_its_button_or_the_back_key_closes_to_the_top_page(
        DialogType refusal
    )
    {
        Enter();
        HomeBattleMatchingCapacityOverDialog.Open(refusal);
        Settle();
        Assert.NotNull(DialogManager.Instance!.CurrentDialog?.Get<HomeBattleMatchingCapacityOverDialog>());
        Tap("Close");
        Settle();
        Assert.Null(DialogManager.Instance.CurrentDialog);
        AssertStack(Zeth.Game.Home.Shell.HomeManager.ContentType.top);

        // The dialog is opened afresh, because the button has already closed the first one.
        HomeBattleMatchingCapacityOverDialog.Open(refusal);
        Settle();
        DialogManager.Instance.BackKeyAction();
        Settle();
        Assert.Null(DialogManager.Instance.CurrentDialog);
    }
}
