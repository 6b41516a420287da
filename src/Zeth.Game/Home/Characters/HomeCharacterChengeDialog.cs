/*
 * Confirms a character change for a slot with Yes and No buttons. Both templates use the same
 * Build and differ only in the title; SetDialog decides whether one or two characters are seen.
 * Callers set the callbacks and call SetDialog, which also remembers the current page, before a
 * button is pressed. Either button runs its callback first and then closes the dialog.
 */
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>Asks whether a slot should take the tapped character, beside the one it holds or alone.</summary>
public sealed class HomeCharacterChengeDialog(
    HomeCharacterChengeUnit characterBase,
    HomeCharacterChengeUnit chengeCharacterBase,
    Widget singlePosition,
    Widget chengeArrow
) : DialogBase
{
    /// <summary>
    /// The content that was current when SetDialog ran. PushYes compares against it, so an answer
    /// cannot apply to a different page.
    /// </summary>
    HomeManager.ContentType openContentType;

    public Action? callBackYes { get; set; }
    public Action? callBackNo { get; set; }

    /// <summary>
    /// A characterID of 0 means an empty slot: the current side and the arrow are hidden, and the
    /// chosen character moves to the middle. With 12 and 34, both sides show with the arrow between
    /// them.
    /// </summary>
    public void SetDialog(int characterID, int chengeCharacterID, int skinID, int changeSkinID)
    {
        openContentType = HomeManager.instance.GetCurrentContentType();
        var (current, chosen) = ((Widget)characterBase.Owner, (Widget)chengeCharacterBase.Owner);
        // Both sides start hidden, so the empty-slot branch only has to turn on the one it needs.
        current.Active = chosen.Active = false;
        if (characterID != 0)
        {
            current.Active = chosen.Active = true;
            characterBase.UnitSet(characterID, skinID);
        }
        else
        {
            chengeArrow.Active = false;
            // The new side stands where the marker stands, whatever edge the pair's layout holds it to.
            (chosen.AnchorMin, chosen.AnchorMax, chosen.Pivot) = (
                singlePosition.AnchorMin,
                singlePosition.AnchorMax,
                singlePosition.Pivot
            );
            // The offset counts from the anchors, so copying it alone would leave the unit beside
            // its old edge; anchors and pivot are copied with it.
            chosen.AnchoredPosition = singlePosition.AnchoredPosition;
            chosen.Active = true;
        }
        chengeCharacterBase.UnitSet(chengeCharacterID, changeSkinID);
    }

    /// <summary>Does nothing once the page beneath has changed.</summary>
    public void PushYes()
    {
        // Returning here skips the close as well, so the dialog stays open and No can still
        // dismiss it.
        if (HomeManager.instance.GetCurrentContentType() != openContentType)
            return;
        callBackYes?.Invoke();
        CloseDialog();
    }

    /// <summary>
    /// Has no page check, since declining is allowed whatever page is current.
    /// </summary>
    public void PushNo()
    {
        callBackNo?.Invoke();
        CloseDialog();
    }

    [Template("UI/Dialog/ChengeCharacterDialog/ChengeCharacterDialog")]
    internal static HomeCharacterChengeDialog BuildPair() => Build(GetMessageText(TextId.CHARACTER_CHANGE_TITLE));

    [Template("UI/Dialog/ChengeCharacterSingleDialog/ChengeCharacterSingleDialog")]
    internal static HomeCharacterChengeDialog BuildSingle() => Build(GetMessageText(TextId.CHARACTER_CHOOSE_TITLE));

    /// <summary>
    /// Lays out both characters, the arrow and the marker for either template, because SetDialog
    /// touches all of them when the slot is empty.
    /// </summary>
    static HomeCharacterChengeDialog Build(string title)
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var dialog = new Widget
        {
            new DialogFrame(title, no, yes)
            {
                new Widget
                {
                    HomeCharacterChengeUnit.Build().Out(out var current),
                    new Label(Theme.Display with { Size = 72 }) { Text = "▶" }
                        .At(Anchor.Center)
                        .As(out var arrow),
                    HomeCharacterChengeUnit.Build().Out(out var chosen),
                    new Widget("SinglePosition").Sized(10).At(Anchor.Center).As(out var single),
                }.Sized(620, 590),
            },
        }.With(new HomeCharacterChengeDialog(current, chosen, single, arrow));
        ((Widget)current.Owner).At(Anchor.Left, 20, 0);
        ((Widget)chosen.Owner).At(Anchor.Right, -20, 0);
        no.OnCancel(dialog.PushNo);
        yes.OnTap(dialog.PushYes);
        return dialog;
    }
}
