/*
 * Drives the stamina dialog from its opening to the result. SetDialog reads the player's stamina,
 * items and jewels and shows the one window that fits. OpenStrengthWindow then sends the request,
 * and the server's answer comes back through CallbackSuccess or CallbackError. The field callBack
 * carries the choice between item and jewels from the first step to the second, so Close clears it
 * before the dialog can be used again.
 */
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Stamina;

/// <summary>Refills stamina with a recovery item, which goes first, or for the jewels that the server asks, and shows how it went.</summary>
public sealed class HomePhysicalRecoveryDialog : DialogBase
{
    /// <summary>
    /// Category and rarity together pick out the stamina drink in the item table; RecoveryItem
    /// requires both.
    /// </summary>
    const int RecoveryCategory = 4;
    const int RecoveryRarity = 2;

    public required Widget MaxAlertWindow { get; init; }
    public required Widget DrinkWindow { get; init; }
    public required Widget JewelWindow { get; init; }
    public required Widget JewelAlertWindow { get; init; }
    public required Widget StrengthWindow { get; init; }
    public required Label jewelOffer { get; init; }
    public required Label jewelNeed { get; init; }
    public required Label jewelBefore { get; init; }
    public required Label jewelAfter { get; init; }
    public required Label jewel2 { get; init; }
    public required Label drink { get; init; }
    public required Label drinkMes { get; init; }

    public int useItemID { get; private set; }
    /// <summary>
    /// How many of the item were owned when the dialog was filled, not how many will be used.
    /// CallbackSuccess compares it with the count after the answer.
    /// </summary>
    public int useNum { get; private set; }

    /// <summary>Set only when an item is offered; gives the item to use.</summary>
    Func<int>? callBack;

    /// <summary>
    /// Has to run before the dialog is shown, as it fills the labels and picks the window.
    /// </summary>
    public void SetDialog()
    {
        var user = VesselManager.userData;
        // Paid and free jewels count as one purse. The cast makes the sum a long, so two large
        // balances cannot overflow an int.
        long total = (long)user.jewel + user.free_jewel;
        var item = RecoveryItem();
        int count = item?.number ?? 0;
        useNum = count;
        if (item is not null)
            useItemID = item.item_id;
        // The server charges the refill, so the price it sent at load is the one shown.
        int price = VesselManager.commonDefineData.stamina_recovery_jewel;
        jewelOffer.Text = GetMessageText(TextId.QUEST_STAMINA_JEWEL_OFFER, price);
        jewelNeed.Text = GetMessageText(TextId.QUEST_STAMINA_JEWEL_NEED, price);
        jewelBefore.Text = $"{total}";
        jewelAfter.Text = $"{total - price}";
        jewel2.Text = $"{total}";
        drink.Text = $"{count}";

        // The first match wins: full stamina, then an owned item, then too few jewels, then the
        // jewel offer. With a price of 5, a player with 3 jewels and one drink gets the drink
        // window; without the drink it is the alert. The balance after paying can be negative only
        // when the alert is chosen.
        Widget shown;
        if (user.stamina >= user.max_stamina)
            shown = MaxAlertWindow;
        else if (count > 0)
        {
            int id = useItemID;
            callBack = () => id;
            drinkMes.Text = GetMessageText(TextId.PLAYER_RECOVER_CONFIRM_STAMINA_USE_ITEM);
            shown = DrinkWindow;
        }
        else if (total < price)
            shown = JewelAlertWindow;
        else
            shown = JewelWindow;
        // StrengthWindow is in the list though it is never chosen here, so a result left from an
        // earlier refill is hidden again.
        foreach (var window in new[] { MaxAlertWindow, DrinkWindow, JewelWindow, JewelAlertWindow, StrengthWindow })
            window.Active = window == shown;
    }

    /// <summary>The first owned item that the item table names as the stamina drink.</summary>
    /// <remarks>Owned records that a reward added carry no category or rarity, so the table is asked.</remarks>
    public static VesselItemData.ItemData? RecoveryItem()
    {
        // One row serves as the buffer for every lookup. The conditions must keep their order,
        // because category and rarity belong to this item only once Get has succeeded.
        var row = new item_listTable();
        return VesselManager
            .itemData.GetAll()
            .Find(owned =>
                owned.number > 0
                && GetItemListMasterTable().Get(owned.item_id, ref row)
                && row.category == RecoveryCategory
                && row.rarity == RecoveryRarity
            );
    }

    /// <summary>
    /// Sends the refill request; the window it is named after opens only when the server reports
    /// success.
    /// </summary>
    public void OpenStrengthWindow()
    {
        var job = new PlayerRecoverStaminaNetworkJob
        {
            CallbackOnSuccess = CallbackSuccess,
            CallbackOnFailure = CallbackError,
        };
        // A set callBack means the drink window was offered, so its item is used; otherwise the
        // request pays with jewels.
        if (callBack is not null)
            job.DrinkID(callBack());
        else
            job.UseJewel();
        NetworkJobManager.Send(job);
    }

    public void CallbackSuccess(ResponseData response)
    {
        var header = HomeManager.instance.header;
        header.SetStamina();
        header.SetJewel();
        // useNum is 0 when jewels paid, so the item count is then left alone.
        if (useNum > 0 && VesselManager.itemData.ContainsKey(useItemID))
        {
            // If 3 were owned and the record still says 3, it becomes 2; if the answer already
            // made it 2, it stays. A last item falls to 0 and its record is removed.
            var owned = VesselManager.itemData.Get(useItemID);
            // An answer without the new count means one was used.
            if (owned.number - useNum >= 0)
                owned.number = useNum - 1;
            if (owned.number <= 0)
                VesselManager.itemData.Remove(useItemID);
        }
        // Only the jewel and drink windows can lead here, so they are the ones to hide.
        StrengthWindow.Active = true;
        JewelWindow.Active = DrinkWindow.Active = false;
    }

    /// <summary>
    /// Two result codes have a message of their own here; any other goes to the common error popup.
    /// The open window is left as it is.
    /// </summary>
    public void CallbackError(ResponseData response)
    {
        string? text = response.resultCode switch
        {
            ResultCode.RC_DATA_NOT_FOUND_ERROR => TextId.DIALOG_INFO_NOT_HAVE_RECOVER_ITEM,
            ResultCode.RC_USE_STAMINA_RECOVER_ITEM_ERROR => TextId.DIALOG_INFO_CANNOT_RECOVER,
            _ => null,
        };
        if (text is null)
            NetworkJobManager.ErrorPopup(response.resultCode);
        else
            DialogManager.instance.CreateDialog(GetMessageText(text), buttonText1: GetMessageText(TextId.COMMON_CLOSE));
    }

    public void Close()
    {
        callBack = null;
        CloseDialog();
    }
}
