using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Shop;

/// <summary>Whether the player can pay a price, with the message that tells what is short when not.</summary>
public static class ShopUtil
{
    /// <param name="cashJewelFlag">1 when only purchased jewels count; any other value lets both pools pay.</param>
    public static bool CheckCost(PaymentType paymentType, int price, int count, int cashJewelFlag)
    {
        var user = VesselManager.userData;
        long total = (long)price * count;
        switch (paymentType)
        {
            case PaymentType.Gold when user.gold >= total:
                return true;
            case PaymentType.Gold:
                string gold = GetMessageText(TextId.COMMON_GOLD);
                Short(gold, gold, $"{total}{gold}");
                return false;
            case PaymentType.Jewel when cashJewelFlag == 1:
                if (user.jewel >= total)
                    return true;
                string paid = GetMessageText(TextId.COMMON_EXTRA_JEWEL);
                Short(paid, paid, $"{total}");
                return false;
            case PaymentType.Jewel:
                if ((long)user.jewel + user.free_jewel >= total)
                    return true;
                string jewel = GetMessageText(TextId.COMMON_JEWEL);
                Short(jewel, jewel, $"{total}");
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// The gacha's form: <paramref name="count"/> draws at the price of the row, which alone decides; the offer's id is
    /// only the caller's.
    /// </summary>
    public static bool CheckCost(int gachaId, int count, gacha_priceTable row) =>
        CheckCost((PaymentType)row.payment_type, row.price, count, row.cash_jewel_flag);

    /// <summary>
    /// Tells why a draw was refused. The offers are dropped at once, and <paramref name="onClose"/> runs when the
    /// player closes the message, to build the page anew.
    /// </summary>
    public static void ShowErrorDialogOnDrawGatya(ResponseData response, Action clearOffers, Action onClose)
    {
        clearOffers();
        string message = response.resultCode switch
        {
            ResultCode.RC_GACHA_INVALID_PERIOD_ERROR => GetMessageText(TextId.DIALOG_INFO_GATYA_END),
            ResultCode.RC_GACHA_DRAW_LIMIT_ERROR => GetMessageText(TextId.DIALOG_INFO_GATYA_LIMIT),
            ResultCode.RC_GACHA_TICKET_ILLEGAL_ERROR => GetMessageText(TextId.DIALOG_INFO_GATYA_TICKET_ILLEGAL),
            ResultCode.RC_GACHA_TICKET_LACK_ERROR or ResultCode.RC_DATA_NOT_FOUND_ERROR => GetMessageText(
                TextId.DIALOG_INFO_GATYA_TICKET_LACK
            ),
            ResultCode.RC_GACHA_ONE_TIME_LIMIT_OVER_ERROR => GetMessageText(
                TextId.DIALOG_INFO_GATYA_ONE_TIME_LIMIT_OVER
            ),
            var code => ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        DialogManager.instance.CreateDialog(
            message,
            onClose,
            buttonText1: GetMessageText(TextId.COMMON_CLOSE),
            isBackKey: false
        );
    }

    /// <summary>
    /// The question before a draw: how many, and what it costs. An eleven-draw for jewels or tickets reads as the
    /// ten-draw; one for gold shows its number.
    /// </summary>
    public static string GetConfirmDialogMsg(int count, gacha_priceTable row, bool isTicket)
    {
        const int TenDrawWithBonus = 11;
        if (row.id == 0)
            return "";
        int pieces = row.drop_num * count;
        string shownCount = pieces == TenDrawWithBonus ? GetMessageText(TextId.GACHA_TEN_NUM) : $"{pieces}";
        if (isTicket)
            return GetMessageText(
                TextId.GACHA_CONFIRM_USE_TICKET_NUM,
                shownCount,
                VesselManager.gachaDrawData.useTicketNum
            );
        long total = (long)count * row.price;
        switch ((PaymentType)row.payment_type)
        {
            case PaymentType.Gold:
                string gold = GetMessageText(TextId.COMMON_GOLD);
                return GetMessageText(TextId.GACHA_CONFIRM_USE_TICKET_ITEM_NUM, $"{pieces}", gold, $"{total}{gold}");
            case PaymentType.Jewel:
                return GetMessageText(
                    TextId.GACHA_CONFIRM_USE_TICKET_ITEM_NUM,
                    shownCount,
                    GetPaymentName(PaymentType.Jewel, row.cash_jewel_flag == 1),
                    $"{total}"
                );
            default:
                return "";
        }
    }

    public static string GetPaymentName(PaymentType paymentType, bool isCashOnly) =>
        GetMessageText(
            paymentType switch
            {
                PaymentType.Gold => TextId.COMMON_GOLD,
                PaymentType.Jewel when isCashOnly => TextId.COMMON_EXTRA_JEWEL,
                PaymentType.Jewel => TextId.COMMON_JEWEL,
                _ => TextId.COMMON_ITEM,
            }
        );

    static void Short(params object[] arguments) =>
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.GACHA_ERRE_ITEM_SHORTAGE, arguments),
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );
}
