/*
 * Builds a sideways endless list of stamps and reports what is picked. A tapped cell calls
 * CallBackSelectStamp, which publishes the index to the receivers on eventHandle and then ignores
 * further taps for WaitTime. Close tells the same receivers that the palette is done.
 */
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>The lobby's palette of stamps. It passes each choice on to its screens, no faster than they can show them.</summary>
public sealed class StampListUnit : Component
{
    public const string Path = "UI/Home/Common/StampListUnit";

    const float WaitTime = 1.1f;

    /// <summary>The pictures, by the index that is sent to the room.</summary>
    public static readonly IReadOnlyList<string> StampIdx = Pictures(
        "text_003 text_005 text_006 text_007 text_008 text_009 text_004 text_010 014 001 002 013 003 007 006 005"
    );

    public EventHandle eventHandle { get; } = new();
    public bool isStampWait { get; set; }

    public void CallBackSelectStamp(int idx)
    {
        if (isStampWait)
            return;

        isStampWait = true;
        // Close can end a wait early while its timer still runs. With picks at 0 s and 0.6 s and a
        // close between them, the old timer would end the second wait at 1.1 s instead of 1.7 s.
        CancelCalls();
        CallAfter(WaitTime, () => isStampWait = false);
        eventHandle.Publish<IStampListUnitReceiver>(receiver => receiver.CallBackSelectStamp(idx));
    }

    public void Close()
    {
        // A palette that is opened again accepts a stamp at once.
        isStampWait = false;
        eventHandle.Publish<IStampListUnitReceiver>(receiver => receiver.CallBackStampClose());
    }

    /// <summary>
    /// Names are parted by single spaces, and their order gives the index: text_003 is 0 and the
    /// last, 005, is 15. Reordering them changes which picture an index stands for.
    /// </summary>
    internal static string[] Pictures(string names) =>
        [.. names.Split(' ').Select(name => StampUnit.PicturePrefix + name)];

    [Template(Path)]
    internal static StampListUnit Build()
    {
        var content = new Widget().Tall(StampUnit.Size);
        var palette = new Panel
        {
            new ScrollView(content, Axis.X) { Limits = ScrollLimits.None }.Fill(20, 20, 120, 20),
            new IconButton(Symbols.Close, ButtonKind.Quiet, 84).At(Anchor.Right, -20).As(out var buttonClose),
        }
            .FillWidth(Theme.Gap)
            .Tall(StampUnit.Size + 40)
            .With(new StampListUnit());

        var cells = new ItemControllerLoop(palette);
        content.With(cells);
        content.With(
            new InfiniteScroll(new(nameof(StampUnit), StampUnit.Build), StampIdx.Count)
            {
                direction = InfiniteScroll.Direction.Horizontal,
                itemSize = StampUnit.Size + Theme.Gap,
            }
        );
        buttonClose.OnCancel(palette.Close);
        return palette;
    }
}
