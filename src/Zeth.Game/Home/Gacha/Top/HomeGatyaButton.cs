/*
 * Dresses one draw slot and turns a press on it into the matching action. CreateGatyaTopButton
 * makes it an offer or a ticket draw, and CreateTicketButton makes it open the ticket window. Each
 * undoes the state of the other that would misdirect a press, so a slot can be dressed again when
 * the group changes. ClickBuyButton then acts on that state alone.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha.Offers;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>One slot of the draw buttons: an offer's face and price, a ticket draw, or the way to the ticket window.</summary>
public sealed class HomeGatyaButton(HomeGatyaButton.Parts parts) : Component
{
    const string Times = "×";
    const float BlinkSeconds = 1;
    const float GlowAlpha = 0.392f;
    public const string ticketButtonImage = GatyaContentManager.ButtonFolder + "gatya_ticket_btn_2";

    /// <summary>The pieces of the slot that its template makes.</summary>
    public sealed record Parts(
        Widget EffectObj,
        HomeAnimationItem EffectItem1,
        HomeAnimationItem EffectItem2,
        Image EffectBackImage,
        Image MainImage,
        Image MaintenanceImage,
        Widget ButtonTarget,
        Label gachaPriceText,
        Image gachaPriceIcon
    );

    Tween? glow;

    public GatyaData? gatyaData { get; private set; }
    public Action? ticketWindowOpen { get; private set; }
    public bool useTicket { get; private set; }
    public string spriteName { get; private set; } = "";
    public event EventHandler<GatyaDrawEventArgs>? GatyaDrawEventHandler;
    public Parts Pieces => parts;

    public void CreateGatyaTopButton(
        GatyaData data,
        bool ticket,
        bool isRecommended,
        EventHandler<GatyaDrawEventArgs> handler
    )
    {
        // Dressing the slot again must not subscribe twice, or one press would start two draws.
        // While a handler is attached, a different one passed here is ignored.
        if (GatyaDrawEventHandler is null)
            GatyaDrawEventHandler += handler;
        // A slot dressed as an offer no longer opens a ticket window that another group had.
        ticketWindowOpen = null;
        (useTicket, gatyaData) = (ticket, data);
        var price = new gacha_priceTable();
        GetGachaPriceTable().Get(data.id, ref price, 0);
        parts.gachaPriceText.Text =
            Times + (ticket ? data.ticketNum : price.price).ToString(CultureInfo.InvariantCulture);
        parts.gachaPriceIcon.Sprite = ticket ? SpriteLoader.LoadItemImage(data.ticketId) : CurrencyIcon(price);
        parts.gachaPriceText.Active = true;
        parts.ButtonTarget.CatchesPointer = true;
        if (ticket)
        {
            // A ticket draw keeps its present face and effect, so the name is read back from the
            // sprite, or is empty when there is none.
            spriteName = Path.GetFileName(parts.MainImage.Sprite?.Name ?? "");
            return;
        }
        // Selects the picture only; data.type stays as it is for the checks below and for the
        // draw.
        var shown = data.type;
        if (isRecommended)
        {
            ButtonEffectON();
            if (shown == GatyaType.Many)
                shown = GatyaType.ManyRecommended;
        }
        else
            HideEffect();
        // Must follow the effect, since ButtonEffectON turns the price and the pointer back on.
        // With a limit of 1 and one draw made, the slot shows DailyEnd and takes no press.
        if (data.type == GatyaType.Daily && data.drewCnt >= data.limit)
        {
            shown = GatyaType.DailyEnd;
            parts.ButtonTarget.CatchesPointer = false;
            parts.gachaPriceText.Active = false;
        }
        string path = GatyaContentManager.TypeParam[shown];
        parts.MainImage.Sprite = parts.MaintenanceImage.Sprite = ResourcesUtil.Load<Sprite>(path);
        spriteName = Path.GetFileName(path);
    }

    /// <summary>The picture of what a price row is paid in: gold, or else jewels.</summary>
    public static Sprite? CurrencyIcon(in gacha_priceTable price) =>
        (PaymentType)price.payment_type == PaymentType.Gold
            ? SpriteLoader.LoadGoldImage(1)
            : SpriteLoader.LoadJewelImage();

    public void ButtonEffectON()
    {
        parts.EffectObj.Active = true;
        parts.gachaPriceText.Active = true;
        parts.ButtonTarget.CatchesPointer = true;
        foreach (var item in (HomeAnimationItem[])[parts.EffectItem1, parts.EffectItem2])
        {
            item.Blink(1, 0, BlinkSeconds);
            item.Owner.Active = false;
            item.Owner.Active = true;
        }
        // A former tween would go on writing the same colour beside the new one.
        glow?.Kill();
        parts.EffectBackImage.Color = Color.White with { A = GlowAlpha };
        // Fades from 0.392 to 0 in one second and back in the next, without end, until HideEffect
        // or a new start kills it.
        glow = Tween
            .To(GlowAlpha, 0, BlinkSeconds, alpha => parts.EffectBackImage.Color = Color.White with { A = alpha })
            .Looped(-1, LoopKind.BackAndForth)
            .For(this)
            .Kept();
    }

    public void CreateTicketButton(Action act)
    {
        ticketWindowOpen = act;
        // Also lets the next CreateGatyaTopButton attach its handler, which it does only when
        // there is none.
        GatyaDrawEventHandler = null;
        HideEffect();
        parts.MainImage.Sprite = ResourcesUtil.Load<Sprite>(ticketButtonImage);
        parts.gachaPriceText.Active = false;
        parts.ButtonTarget.CatchesPointer = true;
    }

    public void ClickBuyButton()
    {
        // The window opener goes first, because gatyaData may still hold an earlier offer.
        if (ticketWindowOpen is { } open)
        {
            open();
            return;
        }
        if (GatyaDrawEventHandler is null || gatyaData is null)
            return;
        // Stored before the event is raised, so that the handlers already find the number of
        // tickets.
        if (useTicket)
            VesselManager.gachaDrawData.useTicketNum = gatyaData.ticketNum;
        GatyaDrawEventHandler(this, new(gatyaData, useTicket, spriteName));
    }

    void HideEffect()
    {
        glow?.Kill();
        glow = null;
        parts.EffectObj.Active = false;
    }
}
