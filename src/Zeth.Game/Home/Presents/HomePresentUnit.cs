using System.Globalization;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Presents;

/// <summary>One line of the present box: the first reward, where it comes from, until when it waits, and its receive button.</summary>
public sealed class HomePresentUnit(
    Label titleText,
    Label descriptionText,
    Label timerText,
    HomeCommonItemUnit itemUnit,
    NewIcon newIcon,
    TextButton button
) : Component
{
    public const float Height = 200;

    /// <summary>The deadline that means that a present never expires.</summary>
    public const string PRESSENT_OVER_TIME = "2099-12-31 23:59:59";

    /// <summary>How long a rune's announcement waits after the tap, in seconds, so that it never flashes past.</summary>
    const double RuneDialogDelay = 1;

    HomePresentContent? content;
    Payload data;
    int ticketCount;
    int oldCharacterCount;
    PRESENT_TYPE getItemType;
    float jobtime;

    public bool isHistory { get; private set; }

    /// <summary>Set while this row's request runs; a failure clears it, a success leaves it to the reload.</summary>
    public bool isGet { get; private set; }

    public int present_id => data["present_id"].Or(0);

    /// <summary>The id of the first reward line; 0 for a present without one.</summary>
    int FirstRewardId => data["rewards"].Items.Select(line => line["id"].Or(0)).FirstOrDefault();
    public string Title => titleText.Text;
    public string Description => descriptionText.Text;
    public string Timer => timerText.Text;
    public bool IsNew => ((Widget)newIcon.Owner).Active;
    internal Widget Badge => (Widget)newIcon.Owner;
    public TextButton Button => button;
    public Button Icon => itemUnit.Button;

    public static HomePresentUnit Build()
    {
        var icon = HomeCommonItemUnit.Build(150);
        var badge = NewIcon.Build();
        var cell = new ListCell(Height)
        {
            new Row(Theme.Gap)
            {
                icon.Owner,
                new Column(4)
                {
                    new Label(Theme.Heading).OneLine().Aligned(Anchor.Left).Sized(560, 50).As(out var title),
                    new Label(Theme.Small with { Color = Theme.Parchment })
                        .Aligned(Anchor.TopLeft)
                        .Sized(560, 80)
                        .As(out var description),
                    new Label(Theme.Small).OneLine().Aligned(Anchor.Left).Sized(560, 36).As(out var timer),
                },
                // The slot stays when a history row hides its button, so that every row lines up.
                new Widget("ReceiveSlot")
                {
                    new TextButton(GetMessageText(TextId.PRESENT_RECEIVE), ButtonKind.Primary)
                        .Small(220)
                        .As(out var receive),
                }.Sized(220, Height),
            }.Fill(Theme.Gap, 0, Theme.Gap, 0),
        };
        // Inside the row's corner, above its receive button: on the corner itself it would hang over the row's edge.
        ((Widget)badge.Owner)
            .At(Anchor.TopRight, -Theme.SmallGap, -Theme.SmallGap)
            .SetParent(cell);
        var row = cell.With(new HomePresentUnit(title, description, timer, icon, badge, receive));
        receive.OnTap(row.OpenPresentDialog);
        icon.Button.OnTap(row.OpenDetail);
        return row;
    }

    public void SetUnit(HomePresentContent page, Payload entry, bool history)
    {
        (content, data, isHistory) = (page, entry, history);
        ((Widget)newIcon.Owner).Active = false;
        descriptionText.Text = DescriptionOf(entry);
        if (entry.Has("reward_limit_time"))
            timerText.Text =
                entry["reward_limit_time"].Text == PRESSENT_OVER_TIME
                    ? GetMessageText(TextId.PRESENT_NO_RECEIVING_DEADLINE)
                    : GetMessageText(TextId.PRESENT_RECEIVE_UNTIL, entry["reward_limit_time"].Text);
        if (history)
            timerText.Text = GetMessageText(TextId.PRESENT_RECEIVED_DATE, entry["create_time"].Or(""));
        SetIcon(entry);
    }

    /// <summary>The row's description: a message of the table with its parameters, or the server's own text.</summary>
    public static string DescriptionOf(Payload entry)
    {
        if (entry.Has("message_id"))
        {
            var row = new messageTable();
            if (!GetMessageMasterTable().Get(entry["message_id"].Or(0), ref row))
                return "";
            return replaceText(row.message, ParamsOf(entry));
        }
        return entry.Has("message_title") ? entry["message_body"].Or("").Replace("\\n", "\r\n") : "";
    }

    public static string[] ParamsOf(Payload entry) =>
        [.. entry["message_params"].Items.Where(item => item.Exists).Select(item => item.Or(""))];

    /// <summary>Fills the placeholders; a text that asks for more parameters than it has becomes empty.</summary>
    public static string replaceText(string str, string[] messageParams)
    {
        if (messageParams.Length > 0)
        {
            try
            {
                str = string.Format(CultureInfo.InvariantCulture, str, messageParams);
            }
            catch (FormatException)
            {
                str = "";
            }
        }
        return str.Replace("\\n", "\r\n");
    }

    void SetIcon(Payload entry)
    {
        var first = entry["rewards"].Items.FirstOrDefault();
        ((Widget)itemUnit.Owner).Active = first.Exists;
        titleText.Text = "";
        if (!first.Exists)
            return;
        itemUnit.SetPresent((PRESENT_TYPE)first["type"].Or(0), first["id"].Or(0), first["count"].Or(1));
        // The icon opens the present's details.
        itemUnit.Button.Active = true;
    }

    /// <summary>The title from the icon's name and count; a ticket puts its name first.</summary>
    public void TitleSet(bool isNew)
    {
        if (isNew)
            newIcon.Blink();
        var first = data["rewards"].Items.FirstOrDefault();
        if (!first.Exists)
            return;
        string name = itemUnit.Name;
        string number = itemUnit.NumberText;
        titleText.Text = itemUnit.CheckTicket() ? $"{name} {number}" : $"{number.Replace("×", "")} {name}".Trim();
    }

    public void ButtonHide() => button.Active = false;

    /// <summary>
    /// The icon shows every reward of the present; receiving from there tells what came, records the skins and reloads
    /// the box, as the row's own button does.
    /// </summary>
    public void OpenDetail()
    {
        if (content is null)
            return;
        if (!isHistory)
            NoteBeforeReceive();
        HomePresentConfirmDialog.Open(data, isHistory, isHistory ? null : PresentGetWait);
    }

    /// <summary>What the message of a receive compares the answer with.</summary>
    void NoteBeforeReceive()
    {
        oldCharacterCount = VesselManager.characterData.GetAllIds().Count;
        var first = data["rewards"].Items.FirstOrDefault();
        getItemType = first.Exists ? (PRESENT_TYPE)first["type"].Or(0) : PRESENT_TYPE.None;
        ticketCount = PresentGetMessage.TicketsOf(data);
    }

    /// <summary>Receives this row's present; a rune is announced by its own dialog, a champion by its production.</summary>
    public void OpenPresentDialog()
    {
        if (isHistory || isGet || content is null)
            return;
        isGet = true;
        NoteBeforeReceive();
        jobtime = Clock.RealTime;
        var job = new PresentReceiveNetworkJob
        {
            present_ids = [present_id],
            CallbackOnSuccess = PresentGetWait,
            CallbackOnFailure = PresentGetError,
        };
        var first = data["rewards"].Items.FirstOrDefault();
        if (getItemType == PRESENT_TYPE.Rune)
            job.CallbackOnSuccess = ShowRuneDialog;
        else if (first.Has("id") && getItemType == PRESENT_TYPE.Equipment)
            job.CallbackOnSuccess = ShowWeapone;
        NetworkJobManager.Send(job);
    }

    void PresentGetWait(ResponseData response)
    {
        content!.isEvent = false;
        string text = PresentGetMessage.Compose(
            response.data,
            PresentGetMessage.Asked.Row(oldCharacterCount, ticketCount, getItemType, FirstRewardId)
        );
        DialogManager.instance.CreateDialog(text, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
        content!.OpenPresentWindow();
        content.ReportEquipment(response.data);
    }

    /// <summary>Equipment that brings a champion shows it on the summoning book; other equipment only tells.</summary>
    void ShowWeapone(ResponseData response)
    {
        var pieces = response.data["add_equipment_list"].Items.ToList();
        if (!response.data["add_character_ids"].Items.Any() || pieces.Count == 0)
        {
            PresentGetWait(response);
            return;
        }
        string text = PresentGetMessage.Compose(
            response.data,
            PresentGetMessage.Asked.Row(oldCharacterCount, ticketCount, getItemType, pieces[0]["id"].Or(0))
        );
        content!.StartProduction([pieces[0]["id"].Or(0)], text, response.data);
    }

    /// <summary>Only a rune that the answer gave is announced; one that stayed in the box is told as any row.</summary>
    void ShowRuneDialog(ResponseData response)
    {
        int runeId = FirstRewardId;
        if (!response.data["add_rune_ids"].Ints.Contains(runeId))
        {
            PresentGetWait(response);
            return;
        }
        StartRoutine(RuneShowWait(runeId));
    }

    IEnumerator<Wait> RuneShowWait(int runeId)
    {
        while (Clock.RealTime - jobtime <= RuneDialogDelay)
            yield return Wait.Frame;
        var dialog = DialogManager.instance.CreateDialog<HomeRuneAcquisitionDialog>(
            DialogManager.DialogType.RuneAcquisitionDialog
        );
        dialog.SetDialog(runeId, null);
        dialog.OpenDialog();
        content!.OpenPresentWindow();
    }

    void PresentGetError(ResponseData response)
    {
        isGet = false;
        content?.ReceiveRefused(response.resultCode, GetMessageText(TextId.PRESENT_NOTHING_TO_RECEIVE));
    }
}
