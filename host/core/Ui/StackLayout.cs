/*
 * Positions child elements by rewriting their anchors, size and anchored position on each Arrange
 * call, which the layout pass makes after the children's own subtrees are arranged. Arrange moves
 * a running offset along the line, and PlaceInColumn or PlaceInRow places one child there and
 * returns the length it used; a vertical layout with several columns goes to ArrangeGrid instead.
 * A child's pivot and its size along the line survive, while its anchors and position are
 * overwritten.
 */
using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Lines up the active children that have a rectangle, top to bottom (or left to right when not
/// <see cref="Vertical"/>), each keeping its own height (width), with padding and spacing. Across
/// the line the children stretch to the padded width, or are centred when
/// <see cref="StretchChildren"/> is off. With <see cref="FitContent"/> the element takes the height
/// (width) of what it holds.
/// </summary>
public sealed class StackLayout : Component
{
    public bool Vertical { get; set; } = true;

    /// <summary>
    /// Goes only between placed children, never before the first or after the last; a grid uses it
    /// between rows and between columns alike.
    /// </summary>
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public bool StretchChildren { get; set; } = true;

    public bool FitContent { get; set; }

    /// <summary>With more than one, a vertical layout fills rows of this many equal columns, left to right.</summary>
    public int Columns { get; set; } = 1;

    internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    internal void Arrange()
    {
        if (Vertical && Columns > 1)
        {
            ArrangeGrid();
            return;
        }
        float offset = Vertical ? PaddingTop : PaddingLeft;
        bool any = false;
        foreach (SceneObject child in SceneObject.Children)
        {
            // Skipped before any spacing is added, so a hidden child leaves no gap.
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }
            if (any)
            {
                offset += Spacing;
            }
            any = true;
            // With top padding 10, spacing 5 and heights 30 and 20, the offset runs 10, 40, 45,
            // 65; bottom padding 10 then makes a fitted height of 75.
            offset += Vertical ? PlaceInColumn(rect, offset) : PlaceInRow(rect, offset);
        }
        if (!FitContent || GetComponent<UiRect>() is not { } own)
        {
            return;
        }
        float total = offset + (Vertical ? PaddingBottom : PaddingRight);
        if (Vertical)
        {
            own.SetHeight(total);
        }
        else
        {
            own.SetWidth(total);
        }
    }

    private void ArrangeGrid()
    {
        float top = PaddingTop;
        float rowHeight = 0;
        int column = 0;
        foreach (SceneObject child in SceneObject.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }
            // Wraps only when another child arrives, so an exactly full last row adds no empty row
            // to the fitted height.
            if (column == Columns)
            {
                top += rowHeight + Spacing;
                rowHeight = 0;
                column = 0;
            }
            // Read before the anchors change, because the height is computed from the anchors as
            // well as SizeDelta.
            float height = rect.Height;
            // Inner edges take half the spacing each. Two columns in a width of 200, with side
            // paddings 10 and spacing 8, are each 100 - 14 = 86 wide with a gap of 8.
            float left = column == 0 ? PaddingLeft : Spacing / 2;
            float right = column == Columns - 1 ? PaddingRight : Spacing / 2;
            Vector2 pivot = rect.Pivot;
            rect.AnchorMin = new Vector2(column / (float)Columns, 1);
            rect.AnchorMax = new Vector2((column + 1) / (float)Columns, 1);
            rect.SizeDelta = new Vector2(-(left + right), height);
            // The pivot terms cancel those in UiRect.Within, so the left and top edges land at the
            // same place whatever the pivot.
            rect.AnchoredPosition = new Vector2(left - (left + right) * pivot.X, -top - height * (1 - pivot.Y));
            rowHeight = Math.Max(rowHeight, height);
            column++;
        }
        if (FitContent && GetComponent<UiRect>() is { } own)
        {
            own.SetHeight(top + rowHeight + PaddingBottom);
        }
    }

    private float PlaceInColumn(UiRect rect, float top)
    {
        float height = rect.Height;
        float width = rect.Width;
        Vector2 pivot = rect.Pivot;
        float x;
        if (StretchChildren)
        {
            // Both vertical anchors sit on the parent's top edge, so fitting the parent's height
            // afterwards doesn't resize the children.
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            // Negative because SizeDelta is added to the anchors' full stretch.
            width = -(PaddingLeft + PaddingRight);
            x = PaddingLeft - (PaddingLeft + PaddingRight) * pivot.X;
        }
        else
        {
            rect.AnchorMin = new Vector2(0.5f, 1);
            rect.AnchorMax = new Vector2(0.5f, 1);
            // Centres the child between the paddings: unequal ones shift it by half their
            // difference.
            x = (PaddingLeft - PaddingRight) / 2 + width * (pivot.X - 0.5f);
        }
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -top - height * (1 - pivot.Y));
        return height;
    }

    private float PlaceInRow(UiRect rect, float left)
    {
        float height = rect.Height;
        // Must be read before both horizontal anchors collapse onto the left edge, which would
        // change a stretched child's width.
        float width = rect.Width;
        Vector2 pivot = rect.Pivot;
        float y;
        if (StretchChildren)
        {
            rect.AnchorMin = new Vector2(0, 0);
            rect.AnchorMax = new Vector2(0, 1);
            height = -(PaddingTop + PaddingBottom);
            y = PaddingBottom - (PaddingTop + PaddingBottom) * pivot.Y;
        }
        else
        {
            rect.AnchorMin = new Vector2(0, 0.5f);
            rect.AnchorMax = new Vector2(0, 0.5f);
            y = (PaddingBottom - PaddingTop) / 2 + height * (pivot.Y - 0.5f);
        }
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(left + width * pivot.X, y);
        return width;
    }
}
