/*
 * Builds the five windows of the stamina dialog under one root and attaches the
 * HomePhysicalRecoveryDialog that controls them. The Window helper gives each the same frame and
 * close button, and a confirm button only where there is something to agree to. Labels whose text
 * depends on the player are left blank for SetDialog to fill. No window is hidden here, so
 * SetDialog has to run before the dialog is seen.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Stamina;

/// <summary>Lays out the stamina dialog: one window for each way it can go, of which one shows.</summary>
static class RecoveryTemplate
{
    [Template("UI/Dialog/PhysicalRecoveryDialog/PhysicalRecoveryDialog")]
    internal static HomePhysicalRecoveryDialog Build()
    {
        var root = new Widget("PhysicalRecoveryDialog").Fill();
        // Passing null for the confirm text leaves close as the only choice, as a full gauge has
        // nothing to buy.
        var max = Window(
            root,
            "MaxAlertWindow",
            out var maxClose,
            null,
            new Label(Theme.Body, GetMessageText(TextId.QUEST_STAMINA_FULL))
        );
        var drinkWindow = Window(
            root,
            "DrinkWindow",
            out var drinkClose,
            GetMessageText(TextId.QUEST_STAMINA_USE),
            new Label(Theme.Body).As(out var drinkMes),
            new Row(Theme.Gap)
            {
                new Icon(HomeArt.Stamina, 80),
                new Label(Theme.Caption, GetMessageText(TextId.QUEST_STAMINA_OWNED)),
                new Label(Theme.Numbers).As(out var drink),
            }
        );
        // Shows the jewel balance before and after paying, with an arrow between; SetDialog works
        // out both numbers.
        var jewelWindow = Window(
            root,
            "JewelWindow",
            out var jewelClose,
            GetMessageText(TextId.QUEST_STAMINA_PAY),
            new Label(Theme.Body).As(out var offer),
            new Row(Theme.Gap)
            {
                new Icon(SpriteLoader.LoadJewelImage(), 64),
                new Label(Theme.Numbers).As(out var before),
                new Icon(Symbols.Right, 40),
                new Label(Theme.Numbers).As(out var after),
            }
        );
        // Too few jewels for the price, so it states the need and the balance but offers no way to
        // confirm.
        var shortWindow = Window(
            root,
            "JewelAlertWindow",
            out var shortClose,
            null,
            new Label(Theme.Body).As(out var need),
            new Row(Theme.Gap)
            {
                new Icon(SpriteLoader.LoadJewelImage(), 64),
                new Label(Theme.Numbers).As(out var owned),
            }
        );
        // The result window, which CallbackSuccess brings up in place of the one that was
        // confirmed.
        var done = Window(
            root,
            "StrengthWindow",
            out var doneClose,
            null,
            new Label(Theme.Body, GetMessageText(TextId.QUEST_STAMINA_REFILLED))
        );
        var dialog = root.With(
            new HomePhysicalRecoveryDialog
            {
                MaxAlertWindow = max.Window,
                DrinkWindow = drinkWindow.Window,
                JewelWindow = jewelWindow.Window,
                JewelAlertWindow = shortWindow.Window,
                StrengthWindow = done.Window,
                jewelOffer = offer,
                jewelNeed = need,
                jewelBefore = before,
                jewelAfter = after,
                jewel2 = owned,
                drink = drink,
                drinkMes = drinkMes,
            }
        );
        // Every window closes through dialog.Close, which also clears the item choice, so none of
        // these buttons should close the dialog by another route.
        foreach (var close in new[] { maxClose, drinkClose, jewelClose, shortClose, doneClose })
            close.OnCancel(dialog.Close);
        // Confirm cannot be null for these two, as both were given a confirm text. They share one
        // handler, which tells item from jewels by whether SetDialog set callBack.
        drinkWindow.Confirm!.OnTap(dialog.OpenStrengthWindow);
        jewelWindow.Confirm!.OnTap(dialog.OpenStrengthWindow);
        return dialog;
    }

    /// <summary>
    /// Adds a named window to the root and returns it with its confirm button, which is null
    /// exactly when no confirm text was given. The close button comes back through the out
    /// parameter, so that the caller can connect it once the dialog exists.
    /// </summary>
    static (Widget Window, TextButton? Confirm) Window(
        Widget root,
        string name,
        out TextButton close,
        string? confirm,
        params Widget[] body
    )
    {
        close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("Close");
        var ok = confirm is null ? null : new TextButton(confirm, ButtonKind.Primary);
        var frame = new DialogFrame(GetMessageText(TextId.QUEST_STAMINA), ok is null ? [close] : [close, ok]) { };
        foreach (var part in body)
            frame.Add(part);
        // The frame sits inside a named widget that fills the root, and it is this outer widget
        // that the dialog switches on and off.
        var window = new Widget(name) { frame }.Fill();
        window.SetParent(root);
        return (window, ok);
    }
}
