namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>Makes a scroll view's content endless, by moving the items that have fallen behind to the other end.</summary>
public sealed class InfiniteScroll(Template itemPrototype, int itemCount) : Component
{
    /// <summary>How far behind the view an item may fall, in items.</summary>
    const int Slack = 2;

    readonly LinkedList<Widget> itemList = [];

    /// <summary>The number of the first item in the line; it is unbounded either way.</summary>
    int currentItemNo;

    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    public delegate void OnItemPositionChange(int itemNumber, SceneObject item);

    public Direction direction { get; init; }
    public float itemSize { get; init; } = 200;
    public OnItemPositionChange? onUpdateItem { get; set; }

    Widget rectTransform => (Widget)Owner;

    /// <summary>The way from an item to the next.</summary>
    Vector2 Onward => direction == Direction.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>How far the view has gone past the first item of the line.</summary>
    float Lead => -Vector2.Dot(rectTransform.AnchoredPosition, Onward) - currentItemNo * itemSize;

    protected override void OnStart()
    {
        var view = Owner.GetInParents<ScrollView>()!;
        (view.Horizontal, view.Vertical) = (direction == Direction.Horizontal, direction == Direction.Vertical);
        view.Content = rectTransform;

        var setups = Owner.Components.OfType<IInfiniteScrollSetup>().ToList();
        for (int number = 0; number < itemCount; number++)
        {
            var item = itemPrototype.Instantiate<Widget>(Owner).Named($"{number}");
            item.AnchoredPosition = PlaceOf(number);
            itemList.AddLast(item);
            foreach (var setup in setups)
                setup.OnUpdateItem(number, item);
        }
        setups.ForEach(setup => setup.OnPostSetupItems());
    }

    protected override void OnFrame()
    {
        while (Lead > Slack * itemSize && itemList.First is { } first)
        {
            itemList.Remove(first);
            itemList.AddLast(first);
            Move(first.Value, itemCount + currentItemNo++);
        }
        while (Lead < 0 && itemList.Last is { } last)
        {
            itemList.Remove(last);
            itemList.AddFirst(last);
            Move(last.Value, --currentItemNo);
        }
    }

    Vector2 PlaceOf(int number) => Onward * itemSize * number;

    void Move(Widget item, int number)
    {
        item.AnchoredPosition = PlaceOf(number);
        onUpdateItem?.Invoke(number, item);
    }
}
