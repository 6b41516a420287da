using Zeth.Game.Battle.Units;
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>
/// Orders the bars of a layer as their units stand: a nearer unit's bar over a farther one's, and the local
/// champion's over all. Other children of the layer keep their places; the bars only trade the places they hold.
/// </summary>
public sealed class BarStack : Component
{
    readonly List<(OverHeadUI Bar, bool IsOwn, float Depth)> bars = [];
    readonly List<int> places = [];
    readonly List<SceneObject> order = [];

    protected override void OnLateFrame()
    {
        bars.Clear();
        places.Clear();
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Get<OverHeadUI>() is not { target: { } target } bar || !target.IsAlive())
                continue;
            bars.Add(
                (
                    bar,
                    target.Get<Unit>()?.param.isMainCharacter == true,
                    InGameCamera.WorldToScreenPoint(target.Position).Z
                )
            );
            places.Add(i);
        }
        // Drawn in child order, so the farthest first and the own bar last.
        bars.Sort((a, b) => a.IsOwn != b.IsOwn ? a.IsOwn.CompareTo(b.IsOwn) : b.Depth.CompareTo(a.Depth));
        if (InOrder())
            return;
        // Each child set in its place from the first: the ones that shift are all still to be placed.
        order.Clear();
        order.AddRange(children);
        for (int i = 0; i < bars.Count; i++)
            order[places[i]] = bars[i].Bar.Owner;
        for (int i = 0; i < order.Count; i++)
            order[i].SiblingIndex = i;
    }

    bool InOrder()
    {
        for (int i = 0; i < bars.Count; i++)
            if (Owner.Children[places[i]] != bars[i].Bar.Owner)
                return false;
        return true;
    }
}
