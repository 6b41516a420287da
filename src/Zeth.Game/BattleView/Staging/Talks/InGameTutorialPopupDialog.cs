/*
 * Shows one tutorial's pages in a dialog and tells the caller when the reader is done. Open looks
 * for pages before it asks DialogManager for a dialog; Init then loads them, adds the dots and
 * shows the first. Build only lays out the widgets and ties the buttons to Prev, Next and
 * CloseButton. Each page change goes through Setup, which keeps currentPage, texts, dots and
 * buttons in step, so Init must have filled the list first.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Guidance;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Talks;

/// <summary>An explanation in pages, which can be closed only on the last.</summary>
public sealed class InGameTutorialPopupDialog : DialogBase
{
    const string PictureFolder = "Textures/UI/Tutorial/";

    /// <summary>
    /// Sorted by id; currentPage is an index into it, and Init adds one dot for each row.
    /// </summary>
    List<tutorialTable> result = [];
    readonly List<Image> dots = [];
    Action? endcallback;
    int currentPage;

    public required Label title { get; init; }
    public required Label page { get; init; }
    public required Label discription { get; init; }
    public required Image image { get; init; }
    public required Button back { get; init; }
    public required Button next { get; init; }
    public required Button close { get; init; }
    public required Row bar { get; init; }

    /// <summary>One dot a page; the page in view has the lit one.</summary>
    public IReadOnlyList<Image> Dots => dots;

    /// <summary>A tutorial without pages opens nothing and ends at once.</summary>
    public static void Open(int tutorialId, Action? endcallback)
    {
        // Counted here so that no dialog is created only to be closed again; Init looks the pages
        // up once more for itself.
        if (PagesOf(tutorialId).Count == 0)
            endcallback?.Invoke();
        else
            DialogManager
                .OfScene.CreateDialog<InGameTutorialPopupDialog>(
                    DialogManager.DialogType.InGameTutorialPopupDialog,
                    blockClosingOnBackKeyPressed: true
                )
                .Init(tutorialId, endcallback);
    }

    public void Init(int tutorialId, Action? endcallback)
    {
        (result, this.endcallback) = (PagesOf(tutorialId), endcallback);
        // Setup(0) would index an empty list, so a call without pages leaves through CloseButton,
        // which still runs the callback.
        if (result.Count == 0)
        {
            CloseButton();
            return;
        }
        foreach (var _ in result)
        {
            var dot = new Image(Skins.Disc, Theme.Steel).Sized(16);
            bar.Add(dot);
            dots.Add(dot);
        }
        Setup(0);
        // The back key turns one page back instead of closing; on the first page Prev clamps to 0
        // and shows it again.
        BackKeyAction = Prev;
    }

    /// <summary>
    /// Clamped to the last index: with three pages, Next at index 2 takes Min(3, 2) and stays
    /// there.
    /// </summary>
    public void Next() => Setup(Math.Min(currentPage + 1, result.Count - 1));

    public void Prev() => Setup(Math.Max(currentPage - 1, 0));

    public void CloseButton()
    {
        // The field is emptied before the call, so a callback that leads back here, or a second
        // tap, cannot run it twice.
        var callback = endcallback;
        endcallback = null;
        callback?.Invoke();
        CloseDialog();
    }

    [Template("UI/Dialog/InGameTutorialPopupDialog/InGameTutorialPopupDialog")]
    internal static InGameTutorialPopupDialog Build()
    {
        var back = new TextButton(GetMessageText(TextId.STAGING_PREVIOUS_PAGE), ButtonKind.Quiet);
        var next = new TextButton(GetMessageText(TextId.STAGING_NEXT_PAGE), ButtonKind.Primary);
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Primary);
        var dialog = new Widget
        {
            new DialogFrame("", back, next, close)
            {
                new Image { KeepsAspect = true }
                    .Sized(840, 420)
                    .Inactive()
                    .As(out var picture),
                new Label(Theme.Paragraph with { Size = 34 }).FillWidth().Tall(200).As(out var text),
                new Row(Theme.Gap) { new Label(Theme.Small).As(out var counter) }.As(out var dots),
            }.As(out var frame),
        }.With(
            new InGameTutorialPopupDialog
            {
                title = frame.Title,
                page = counter,
                discription = text,
                image = picture,
                back = back,
                next = next,
                close = close,
                bar = dots,
            }
        );
        back.OnTap(dialog.Prev);
        next.OnTap(dialog.Next);
        close.OnTap(dialog.CloseButton);
        return dialog;
    }

    static List<tutorialTable> PagesOf(int tutorialId)
    {
        List<tutorialTable> pages = [];
        GetTutoriaMasterlTable().GetForTutorialId(tutorialId, pages);
        // Page order comes from the ids alone, whatever order the table filled the list in.
        return [.. pages.OrderBy(row => row.id)];
    }

    void Setup(int index)
    {
        var row = result[currentPage = index];
        (title.Text, page.Text, discription.Text) = (
            row.title,
            $"{index + 1}/{result.Count}",
            row.text.Replace("\\n", "\n")
        );
        // The resource path carries no extension: "a.png" loads Textures/UI/Tutorial/a.
        if (row.image != "")
            (image.Sprite, image.Active) = (
                ResourcesUtil.Load<Sprite>(PictureFolder + row.image.Replace(".png", "")),
                true
            );
        // The dot of the page in view is lit, so that the row tells where the reader stands.
        foreach (var (at, dot) in dots.Index())
            dot.Color = at == index ? Theme.Gold : Theme.Steel;
        // Close takes over exactly where Next ends: a single page, index 0 of 1, shows neither
        // Back nor Next, only Close.
        back.Active = index > 0;
        next.Active = index < result.Count - 1;
        close.Active = !next.Active;
    }
}
