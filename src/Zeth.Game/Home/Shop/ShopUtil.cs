using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Shop;

/// <summary>Whether the player can pay a price, with the message that tells what is short when not.</summary>
public static class ShopUtil
{
    /// <param name="cashJewelFlag">1 when only purchased jewels count.</param>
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
            case PaymentType.Jewel when cashJewelFlag == 0:
                if ((long)user.jewel + user.free_jewel >= total)
                    return true;
                string jewel = GetMessageText(TextId.COMMON_JEWEL);
                Short(jewel, jewel, $"{total}");
                return false;
            default:
                return false;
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
