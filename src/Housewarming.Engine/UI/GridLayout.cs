using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// Places the active children in a grid of equal cells, left to right and top to bottom, with a fixed column
/// count. Children are anchored to the grid's top-left corner and sized to the cell.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public UiPadding Padding;
    public int ColumnCount = 1;

    /// <summary>The size the active children need, padding included.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            int count = ActiveChildCount();
            int columns = Math.Max(1, ColumnCount);
            int rows = (count + columns - 1) / columns;
            int usedColumns = Math.Min(count, columns);
            return new Vector2(
                Padding.Left + Padding.Right + usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X,
                Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    /// <summary>Places the children now; also runs every frame before touches are handled and after the late hooks.</summary>
    public void Layout()
    {
        int columns = Math.Max(1, ColumnCount);
        int index = 0;
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            int column = index % columns;
            int row = index / columns;
            index++;
            var rect = child.GetComponent<RectTransform>();
            if (rect is null) continue;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = CellSize;
            var position = new Vector2(
                Padding.Left + column * (CellSize.X + Spacing.X) + rect.Pivot.X * CellSize.X,
                Padding.Top + row * (CellSize.Y + Spacing.Y) + rect.Pivot.Y * CellSize.Y);
            // Writing only changes keeps the transforms of a still list from looking moved every frame.
            if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
        }
    }

    protected internal override void OnEnable()
    {
        World.Ui.Register(this);
        Layout();
    }

    protected internal override void OnDisable() => World.Ui.Unregister(this);

    protected internal override void LateUpdate() => Layout();

    int ActiveChildCount()
    {
        int n = 0;
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsDestroyed) n++;
        return n;
    }
}
