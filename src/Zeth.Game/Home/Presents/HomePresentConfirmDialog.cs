/*
 * Shows one present entry and, unless it comes from the history, lets the player receive it. Open
 * instantiates the template that Build makes, fills it through SetDialog, then stores the callback
 * and opens the dialog. SetDialog writes the whole description into one buffer, and AddReward adds
 * both an icon and a line of that text for each reward. Icons are added without removing earlier
 * ones, so an instance is filled once. The receive job uses the id that SetDialog stored; its
 * success passes the response to the callback and destroys the dialog.
 */
using System.Text;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Presents;

/// <summary>One present in full: its title, its text and every reward it holds, with a button that receives it.</summary>
public sealed class HomePresentConfirmDialog(
    Label titleText,
    Label descriptionText,
    Widget unitWindow,
    TextButton getButton,
    TextButton closeButton
) : DialogBase
{
    public const string TemplatePath = "UI/Home/Present/PresentConfirmDialog";

    const float IconScale = 0.8f;

    public int presentId { get; private set; }
    public Action<ResponseData>? callBack { get; set; }
    public string Title => titleText.Text;
    public string Description => descriptionText.Text;
    public int RewardCount => unitWindow.Children.Count;

    /// <summary>Opens the dialog over the screen, on a present entry.</summary>
    public static HomePresentConfirmDialog Open(Payload entry, bool history, Action<ResponseData>? callBack)
    {
        // The lookup is taken as non-null, so a template must be registered under this path before
        // the dialog is opened.
        var dialog = Templates.Find(TemplatePath)!.Instantiate<HomePresentConfirmDialog>(DialogManager.instance.Owner);
        dialog.SetDialog(entry, history);
        dialog.callBack = callBack;
        dialog.OpenDialog();
        return dialog;
    }

    public void SetDialog(Payload data, bool history)
    {
        presentId = data["present_id"].Or(0);
        var text = new StringBuilder();
        // A message id takes precedence over a title and body carried by the entry itself. With
        // neither, the title keeps the empty text that Build gave it and the description begins
        // with the reward heading.
        if (data.Has("message_id"))
        {
            var row = new messageTable();
            GetMessageMasterTable().Get(data["message_id"].Or(0), ref row);
            titleText.Text = row.title ?? "";
            // A text that asks for more parameters than it has shows as none, as in the row.
            text.Append(HomePresentUnit.replaceText(row.message ?? "", HomePresentUnit.ParamsOf(data)));
        }
        else if (data.Has("message_title"))
        {
            titleText.Text = data["message_title"].Or("");
            text.Append(data["message_body"].Or(""));
        }
        text.Append(GetMessageText(TextId.COMMON_NEWLINE))
            .Append(GetMessageText(TextId.COMMON_NEWLINE))
            .Append(GetMessageText(TextId.PRESENT_REMUNERATION_CONTENT));
        // A missing reward list adds nothing after the heading, while a list that is present but
        // empty adds the message that there is no reward information.
        if (data.Has("rewards"))
        {
            var rewards = data["rewards"].Items.ToList();
            foreach (var reward in rewards)
                AddReward(reward, text);
            if (rewards.Count == 0)
                text.Append(GetMessageText(TextId.PRESENT_ERR_NOT_REMUNERATION_INFO));
        }
        descriptionText.Text = text.ToString();
        // Only one of the two shows: a waiting present can be received, one from the history can
        // only be closed.
        getButton.Active = !history;
        closeButton.Active = history;
    }

    void AddReward(Payload reward, StringBuilder text)
    {
        var type = (PRESENT_TYPE)reward["type"].Or(0);
        // A reward without a count stands for a single piece, so it gets no multiplier in its
        // line.
        int count = reward["count"].Or(1),
            id = reward["id"].Or(0);
        var icon = HomeCommonItemUnit.Build();
        ((Widget)icon.Owner).SetParent(unitWindow);
        icon.Owner.LocalScale = new(IconScale, IconScale, 1);
        icon.SetPresent(type, id, count);
        icon.SetItemName(null);
        text.Append('\n').Append("・").Append(LineOf(type, id, count));
    }

    /// <summary>
    /// Words one reward for the description. Gold and jewels put the count first, equipment and
    /// items put it last, and characters, skins and runes leave it out.
    /// </summary>
    static string LineOf(PRESENT_TYPE type, int id, int count)
    {
        // The suffix starts at two: a count of 1 gives the bare name, a count of 3 gives the name,
        // the multiplier text and 3.
        string times = count >= 2 ? $"{GetMessageText(TextId.COMMON_MULTIPLIED)}{count}" : "";
        switch (type)
        {
            case PRESENT_TYPE.Gold:
                return $"{count} {GetMessageText(TextId.COMMON_GOLD)}";
            case PRESENT_TYPE.Jewel or PRESENT_TYPE.FreeJewel:
                return $"{count} {GetMessageText(TextId.COMMON_JEWEL)}";
            case PRESENT_TYPE.Equipment:
                GetEquipmentsMaster().Get(id, out var equipment);
                return equipment.name + times;
            case PRESENT_TYPE.Item:
                var item = new item_listTable();
                GetItemListMasterTable().Get(id, ref item);
                return item.name + times;
            case PRESENT_TYPE.Character:
                GetCharacters().Get(id, out var character);
                return character.name;
            case PRESENT_TYPE.CharacterSkin:
                return GetMessageText(TextId.COMMON_CHARACTER_SKIN);
            case PRESENT_TYPE.Rune:
                GetRunesMasterTable().Get(id, out var rune);
                return rune.name;
            // A type without a case here yields no words, so its line in the description is just
            // the bullet.
            default:
                return "";
        }
    }

    /// <summary>No failure callback: a refusal takes the common handling.</summary>
    public void GetPresent() =>
        NetworkJobManager.Send(
            new PresentReceiveNetworkJob { present_ids = [presentId], CallbackOnSuccess = GetPresentSuccess }
        );

    public void GetPresentSuccess(ResponseData response)
    {
        // The callback is optional, and it runs while the dialog still exists; the dialog goes
        // only afterwards.
        callBack?.Invoke(response);
        Owner.Destroy();
    }

    public void Close() => Owner.Destroy();

    [Template(TemplatePath)]
    internal static HomePresentConfirmDialog Build()
    {
        var get = new TextButton(GetMessageText(TextId.PRESENT_RECEIVE), ButtonKind.Primary).Named("Get");
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE)).Named("Close");
        // The frame's title starts empty because SetDialog writes it through the label handed to
        // the constructor below.
        var frame = new DialogFrame("", get, close)
        {
            new Row(Theme.Gap).Named("Rewards").Tall(180).As(out var rewards),
            new Label(Theme.Paragraph).Sized(820, 360).As(out var description),
        }.Closable();
        var dialog = new Widget("PresentConfirmDialog") { Panel.Scrim(), frame }
            .Fill()
            .With(new HomePresentConfirmDialog(frame.Title, description, rewards, get, close));
        // Taps are bound last because their handlers belong to the dialog, which itself needs the
        // finished buttons for its constructor.
        get.OnTap(dialog.GetPresent);
        close.OnTap(dialog.Close);
        frame.CloseButton.OnTap(dialog.Close);
        return dialog;
    }
}
