namespace Zeth.Engine.Ui;

/// <summary>Places and sizes a widget in the middle of a tree. All lengths are canvas units, y up.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Pins a place of the widget to the same place of its parent. An axis that is filled stays so.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            if (!widget.FillsWidth)
                Pin(widget, Axis.X, anchor.Point.X, x);
            if (!widget.FillsHeight)
                Pin(widget, Axis.Y, anchor.Point.Y, y);
            return widget;
        }

        /// <summary>Sets the anchored position, which is from the parent's centre unless anchored elsewhere.</summary>
        public T At(float x, float y)
        {
            widget.AnchoredPosition = new(x, y);
            return widget;
        }

        public T Pivoted(Anchor pivot)
        {
            var shift = (pivot.Point - widget.Pivot) * widget.SizeDelta;
            widget.Pivot = pivot.Point;
            // Margins stay as they are.
            widget.AnchoredPosition += new Vector2(widget.FillsWidth ? shift.X : 0, widget.FillsHeight ? shift.Y : 0);
            return widget;
        }

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width)
        {
            Unstretch(widget, Axis.X);
            (widget.FillsWidth, widget.Width) = (false, width);
            return widget;
        }

        public T Tall(float height)
        {
            Unstretch(widget, Axis.Y);
            (widget.FillsHeight, widget.Height) = (false, height);
            return widget;
        }

        public T Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        public T Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            widget.FillWidth(left, right).FillHeight(top, bottom);

        public T Fill() => widget.Fill(margin: 0);

        /// <summary>Stretches across the parent; in a row or column, takes the width left, and margins do not count.</summary>
        public T FillWidth(float margin = 0) => widget.FillWidth(margin, margin);

        public T FillWidth(float left, float right)
        {
            (widget.FillsWidth, widget.FitsWidth) = (true, false);
            Stretch(widget, Axis.X, left, right);
            return widget;
        }

        public T FillHeight(float margin = 0) => widget.FillHeight(margin, margin);

        public T FillHeight(float top, float bottom)
        {
            (widget.FillsHeight, widget.FitsHeight) = (true, false);
            Stretch(widget, Axis.Y, bottom, top);
            return widget;
        }

        /// <summary>As wide as the content, within limits. A text wraps at the upper one.</summary>
        public T FitWidth(float min = 0, float max = float.PositiveInfinity)
        {
            Unstretch(widget, Axis.X);
            (widget.FillsWidth, widget.FitsWidth) = (false, true);
            (widget.MinSize, widget.MaxSize) = (widget.MinSize with { X = min }, widget.MaxSize with { X = max });
            return widget;
        }

        public T FitHeight(float min = 0, float max = float.PositiveInfinity)
        {
            Unstretch(widget, Axis.Y);
            (widget.FillsHeight, widget.FitsHeight) = (false, true);
            (widget.MinSize, widget.MaxSize) = (widget.MinSize with { Y = min }, widget.MaxSize with { Y = max });
            return widget;
        }

        public T Floating() => widget.Set(static w => w.Floats = true);

        public T Clipping() => widget.Set(static w => w.Clips = true);

        // These set the widget directly: a step that captured the figure would be a closure at each call, and they
        // also serve widgets that are reused in the middle of a battle.
        public T Catching(bool catches = true)
        {
            widget.CatchesPointer = catches;
            return widget;
        }

        public T Faded(float alpha)
        {
            widget.Alpha = alpha;
            return widget;
        }

        /// <summary>Active but faded out and letting touches through, as a page is before it fades in.</summary>
        public T Hidden() => widget.Set(static w => (w.Alpha, w.TakesTouches) = (0, false));

        public T Scaled(float scale)
        {
            widget.LocalScale = new(scale, scale, 1);
            return widget;
        }

        /// <summary>Turns anticlockwise about the pivot.</summary>
        public T Turned(float degrees)
        {
            widget.LocalEulerAngles = new(0, 0, degrees);
            return widget;
        }

        /// <summary>Sets anything else on a widget whose braces are taken by its children.</summary>
        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    static void Pin(Widget widget, Axis axis, float share, float offset)
    {
        widget.AnchorMin = widget.AnchorMin.With(axis, share);
        widget.AnchorMax = widget.AnchorMax.With(axis, share);
        widget.Pivot = widget.Pivot.With(axis, share);
        widget.AnchoredPosition = widget.AnchoredPosition.With(axis, offset);
    }

    static void Stretch(Widget widget, Axis axis, float lowMargin, float highMargin)
    {
        widget.AnchorMin = widget.AnchorMin.With(axis, 0);
        widget.AnchorMax = widget.AnchorMax.With(axis, 1);
        float delta = -lowMargin - highMargin;
        widget.SizeDelta = widget.SizeDelta.With(axis, delta);
        widget.AnchoredPosition = widget.AnchoredPosition.With(axis, lowMargin + delta * widget.Pivot.Along(axis));
    }

    static void Unstretch(Widget widget, Axis axis)
    {
        if (widget.AnchorMin.Along(axis) != widget.AnchorMax.Along(axis))
            Pin(widget, axis, widget.Pivot.Along(axis), 0);
    }
}
