/*
 * Shows pictures of champions with their texts and slides from one to the next. Build lays out the
 * stage, arrows and touch relays, and Show then loads the rows and adds one picture for each.
 * Arrows and swipes both end in DeckMove, which ignores requests while a slide is running. Rows
 * and pictures share one index, currentSlideIndex, so both lists must keep the same order.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Guidance;

namespace Zeth.Game.Boot.Download;

/// <summary>Presents one champion at a time while the download runs; a swipe or an arrow brings the next.</summary>
public sealed class CharacterCarousel(Widget stage, Label characterText) : Component
{
    public const string PicturePrefix = "Textures/BuildIn/UI/DownloadScene/install_img_";

    const float SwipePixels = 20;
    const float SlideSeconds = 0.2f;

    readonly List<downloading_character_imagesTable> downLoadCharacterData = [];
    readonly List<Image> characterImages = [];
    int currentSlideIndex;
    Vector2 tapPosition;
    /// <summary>
    /// True from the start of a slide until the leaving picture has arrived outside the stage.
    /// </summary>
    bool isMove;

    /// <summary>The present touch has started a slide, and may not start another.</summary>
    bool isMoveAction;

    public static CharacterCarousel Build()
    {
        var area = new Widget
        {
            new Image(Skins.Glow, Color.White.WithAlpha(0.55f)).Sized(1080).At(0, 230),
            new Widget().FillWidth().Tall(896).At(0, 230).As(out var stage),
            new Panel { new Label(Theme.Body with { LineHeight = 1.4f }).Fill(Theme.Padding).As(out var text) }
                .Sized(980, 290)
                .At(0, -400),
            new IconButton(Symbols.Left).At(Anchor.Left, Theme.Padding, 200).As(out var left),
            new IconButton(Symbols.Right).At(Anchor.Right, -Theme.Padding, 200).As(out var right),
        }.Fill();
        var carousel = area.With(new CharacterCarousel(stage, text));
        (left.Clicked, right.Clicked) = (carousel.LeftCursorButton, carousel.RightCursorButton);
        area.With(new PointerRelay { Pressed = carousel.TapButton, Released = carousel.UpButton });
        area.With(new DragRelay { Dragged = carousel.DragWindow });
        return carousel;
    }

    /// <summary>Appears with the champions whose period includes the server's present time.</summary>
    public void Show()
    {
        Owner.Active = true;
        var table = new DownLoadCharacterMasterTable();
        table.LoadByte(Resources.Load<DataAsset>(table.FilePath)!.Text);
        table.GetAll(TimeScaleUtil.GetApiServerTime(), downLoadCharacterData);
        foreach (var row in downLoadCharacterData)
        {
            // Only the first picture starts visible; the others wait in the same place with an
            // alpha of 0.
            var image = new Icon(PicturePrefix + row.character_id, stage.Height).Faded(
                characterImages.Count == 0 ? 1 : 0
            );
            stage.Add(image);
            characterImages.Add(image);
        }
        // With no champion in the period there is no row to read a text from.
        if (downLoadCharacterData.Count > 0)
            ShowText();
    }

    public void RightCursorButton() => DeckMove(1);

    public void LeftCursorButton() => DeckMove(-1);

    void TapButton(PointerEvent pointer) => tapPosition = pointer.Position;

    /// <summary>
    /// Lifting the finger allows the next swipe.
    /// </summary>
    void UpButton(PointerEvent pointer) => isMoveAction = false;

    void DragWindow(PointerEvent pointer)
    {
        // Measured from where the touch began, not from the last drag event, so a slow swipe also
        // adds up to the 20 pixels it must exceed.
        float swipe = pointer.Position.X - tapPosition.X;
        if (isMove || isMoveAction || MathF.Abs(swipe) <= SwipePixels)
            return;
        isMoveAction = true;
        DeckMove(MathF.Sign(swipe));
    }

    void DeckMove(int direction)
    {
        int count = characterImages.Count;
        // With a single picture, the entering and the leaving one would be the same.
        if (isMove || count < 2)
            return;
        isMove = true;
        var leaving = characterImages[currentSlideIndex];
        // Adding the count keeps the index from going negative: with 3 pictures, going back from 0
        // gives (0 - 1 + 3) % 3 = 2.
        currentSlideIndex = (currentSlideIndex + direction + count) % count;
        // Pictures travel with the finger: direction 1 sends the old one out to the right, and the
        // new one enters from the left.
        float distance = direction * stage.Width;
        characterImages[currentSlideIndex].Faded(1).At(-distance, 0).TweenAnchoredX(0, SlideSeconds);
        // The old picture stays visible until it is outside; only then is it hidden and the next
        // slide allowed.
        leaving.TweenAnchoredX(distance, SlideSeconds).OnComplete(() => (leaving.Alpha, isMove) = (0, false));
        ShowText();
    }

    /// <summary>
    /// The table writes a line break as a backslash and an n, which are turned into a real one
    /// here.
    /// </summary>
    void ShowText() => characterText.Text = downLoadCharacterData[currentSlideIndex].text.Replace("\\n", "\n");
}
