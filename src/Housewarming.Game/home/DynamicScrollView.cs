using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Home;

/// <summary>
/// One tab of the task list: a scrolling column of rows, each a copy of the row template, added at run time
/// as tasks enter the list. The list resizes its content to its rows and scrolls to the newest.
/// </summary>
public sealed class DynamicScrollView : Component
{
    public enum Type
    {
        Todo = 0,
        Done = 1,
    }

    public Type ListType;
    /// <summary>The row template, carrying a <see cref="ScrollItem"/>.</summary>
    public SceneObject? item;
    /// <summary>Lays out the rows (its children); its cell height and spacing size the list.</summary>
    public GridLayout? gridLayout;
    public RectTransform? scrollContent;
    public ScrollRect? scrollRect;
    /// <summary>Keep the content where it was when the list is shown again.</summary>
    public bool DontChangeOnENable;
    /// <summary>Row count of the numbered test list.</summary>
    public int noOfItems;

    protected override void OnEnable()
    {
        // The list opens at its top.
        if (!DontChangeOnENable && scrollContent is not null) scrollContent.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Appends a row for the prop <paramref name="Obj"/> (an object with a <see cref="PropsHandler"/>).</summary>
    public void AddNewElement(SceneObject Obj)
    {
        Log(ListType == Type.Done ? "Done Add" : "TODO Add");
        if (item is null || gridLayout is null) return;
        var prop = Obj.GetComponent<PropsHandler>();
        var row = Templates.Instantiate(item, gridLayout.Owner);
        row.Name = (prop?.MyId ?? 0).ToString(CultureInfo.InvariantCulture);
        if (prop is not null) AddDetails(row, Obj, prop.MyId);
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
        SetContentHeight();
    }

    /// <summary>The row of prop <paramref name="id"/>, if the list has one.</summary>
    public SceneObject? RowOf(int id)
    {
        if (gridLayout is null) return null;
        foreach (var row in gridLayout.Owner.Children)
            if (!row.IsDestroyed && row.GetComponent<ScrollItem>() is { } item && item.MyId == id) return row;
        return null;
    }

    /// <summary>Takes away every row after the first <paramref name="count"/> (rows added by a change that did not happen after all).</summary>
    public void RemoveRowsFrom(int count)
    {
        if (gridLayout is null) return;
        var rows = gridLayout.Owner.Children;
        if (rows.Count <= count) return;
        for (int i = rows.Count - 1; i >= count; i--) World.DestroyImmediate(rows[i]);
        SetContentHeight();
    }

    /// <summary>The number of rows.</summary>
    public int elementInList() => gridLayout?.Owner.ChildCount ?? 0;

    /// <summary>
    /// Sizes the content to the rows (cell height times rows plus the spacing between them) and scrolls to the
    /// end of the list. An empty list's content is 0 high, not minus one spacing.
    /// </summary>
    public void SetContentHeight()
    {
        if (gridLayout is null || scrollContent is null) return;
        int n = elementInList();
        float height = gridLayout.CellSize.Y * n + gridLayout.Spacing.Y * (n - 1);
        scrollContent.SizeDelta = scrollContent.SizeDelta with { Y = MathF.Max(0f, height) };
        gridLayout.Layout();
        if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = 0f;
    }

    /// <summary>Fills a new row: done rows show the look the player chose and no buy button.</summary>
    public void AddDetails(SceneObject Item, SceneObject Obj, int id)
    {
        var row = Item.GetComponent<ScrollItem>();
        var prop = Obj.GetComponent<PropsHandler>();
        if (row is null || prop is null) return;
        switch (ListType)
        {
            case Type.Todo:
                row.MyDetails(prop.MyMainImg, prop.MyName, id, prop.MyStars, Owner, true, Obj);
                break;
            case Type.Done:
                row.MyDetails(prop.PlacedPicture(), prop.MyName, id, prop.MyStars, Owner, false, Obj);
                break;
        }
    }

    /// <summary>A numbered list of <see cref="noOfItems"/> empty rows, for trying out a layout.</summary>
    public void InitializeList()
    {
        ClearOldElement();
        for (int i = 1; i <= noOfItems; i++) InitializeNewItem(i.ToString(CultureInfo.InvariantCulture));
        SetContentHeight();
    }

    public void InitializeNewItem(string name)
    {
        if (item is null || gridLayout is null) return;
        var row = Templates.Instantiate(item, gridLayout.Owner);
        row.Name = name;
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
    }

    public void ClearOldElement()
    {
        if (gridLayout is null) return;
        var rows = gridLayout.Owner.Children;
        for (int i = rows.Count - 1; i >= 0; i--) World.DestroyImmediate(rows[i]);
    }

    /// <summary>Glides the list's vertical position from <paramref name="from"/> to <paramref name="target"/> over <paramref name="time"/> seconds.</summary>
    public Routine MoveTowardsTarget(float time, float from, float target) => StartRoutine(Glide(time, from, target));

    IEnumerator<Wait> Glide(float time, float from, float target)
    {
        Log("Move towards");
        float t = 0f;
        while (t < 1f)
        {
            t += time > 0f ? Time.Delta / time : 1f;
            if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = from + (target - from) * MathF.Min(1f, t);
            yield return Wait.NextFrame;
        }
    }
}
