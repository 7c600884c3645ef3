using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// Turns pointer input into presses, clicks, drags and wheel turns on canvas widgets. Hit-testing walks the draw
/// order from the top: canvases by sort order, later siblings above earlier ones, children above parents. The
/// topmost active graphic that takes touches gets the press, and the nearest object at or above it with a
/// pointer handler (a button, a toggle, a custom widget) takes it; with none, the press stops there, so a
/// blocker stops presses below it. A click is a press and a release over the same widget with no drag between.
/// Drags go to the nearest drag handler (a scroll view) above the pressed graphic.
/// </summary>
public sealed class UiEventSystem : WorldSystem
{
    /// <summary>Canvas units a press must travel before it becomes a drag (and stops being a click).</summary>
    public const float DragThreshold = 10f;

    readonly List<Canvas> canvases = new();
    readonly List<GridLayout> grids = new();
    readonly PointerEvent pointer = new();

    SceneObject? pressObject;
    SceneObject? dragObject;
    bool dragging;
    bool clickAllowed;
    Vector2 lastPosition;
    long hoverFrame = -1;
    bool hoverOverUi;

    enum Kind { Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    /// <summary>Enabled canvases in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Whether the pointer is over a graphic that takes touches (game code: do not pan the camera).</summary>
    public bool IsPointerOverUi
    {
        get
        {
            if (hoverFrame != World.Clock.FrameCount)
            {
                hoverFrame = World.Clock.FrameCount;
                hoverOverUi = Raycast(PointerCanvasPosition) is not null;
            }
            return hoverOverUi;
        }
    }

    /// <summary>The object a press would go to where the pointer is now (a button, a toggle, …), if any.</summary>
    public SceneObject? HoverTarget { get; private set; }

    /// <summary>Whether the pointer is over something that answers a click: the desktop shows the hand cursor there.</summary>
    public bool IsOverClickable => HoverTarget is { } target
        && (target.GetComponent<Button>() is { IsInteractable: true } || target.GetComponent<Toggle>() is { IsActiveAndEnabled: true });

    /// <summary>Whether the pointer is held and its press began over the UI.</summary>
    public bool IsPressOnUi { get; private set; }

    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? PressedObject => pressObject;

    public Vector2 PointerCanvasPosition => World.Screen.ScreenToCanvas(World.Input.PointerPosition);

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(GridLayout grid)
    {
        if (!grids.Contains(grid)) grids.Add(grid);
    }

    internal void Unregister(GridLayout grid) => grids.Remove(grid);

    /// <summary>Lays out every enabled grid now, so touches and scripts see where rows really are.</summary>
    public void UpdateLayouts()
    {
        for (int i = 0; i < grids.Count; i++) grids[i].Layout();
    }

    /// <summary>The topmost active graphic that takes touches at a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        var root = UiLayout.Root(World.Screen);
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var obj = canvases[c].Owner;
            if (!obj.ActiveInHierarchy) continue;
            if (RaycastNode(obj, root, canvasPoint, isCanvasRoot: true) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>The object that would take a press at a canvas point: the hit graphic's nearest pointer-handling ancestor.</summary>
    public SceneObject? PressTargetAt(Vector2 canvasPoint) =>
        Raycast(canvasPoint) is { } hit ? FindHandler(hit.Owner, Kind.Click) : null;

    public override void AfterInput()
    {
        SortCanvases();
        UpdateLayouts();
        var input = World.Input;
        var position = PointerCanvasPosition;

        HoverTarget = PressTargetAt(position);
        if (input.PointerPressed) BeginPress(position);
        else if (input.PointerHeld) MovePress(position);
        if (input.PointerReleased) EndPress(position);

        if (input.Wheel != 0f && Raycast(position) is { } hit && FindHandler(hit.Owner, Kind.Scroll) is { } scrollTarget)
        {
            pointer.Position = position;
            pointer.ScrollDelta = input.Wheel;
            Send(scrollTarget, Kind.Scroll);
            pointer.ScrollDelta = 0f;
        }
        lastPosition = position;
    }

    public override void ObjectDestroyed(SceneObject obj)
    {
        if (pressObject == obj) pressObject = null;
        if (HoverTarget == obj) HoverTarget = null;
        if (dragObject == obj)
        {
            dragObject = null;
            dragging = false;
        }
    }

    void BeginPress(Vector2 position)
    {
        var hit = Raycast(position);
        IsPressOnUi = hit is not null;
        pressObject = hit is null ? null : FindHandler(hit.Owner, Kind.Click);
        dragObject = hit is null ? null : FindHandler(hit.Owner, Kind.Drag);
        dragging = false;
        clickAllowed = true;
        pointer.PressPosition = position;
        pointer.Position = position;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.PressObject = pressObject;
        if (pressObject is not null) Send(pressObject, Kind.Down);
    }

    void MovePress(Vector2 position)
    {
        pointer.Position = position;
        pointer.Delta = position - lastPosition;
        if (!dragging && IsLive(dragObject) && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            dragging = true;
            pointer.Dragging = true;
            Send(dragObject!, Kind.BeginDrag);
            if (pressObject is not null && pressObject != dragObject)
            {
                // The drag belongs to the scroll view now: the row's button lets go without clicking.
                Send(pressObject, Kind.Up);
                pressObject = null;
                clickAllowed = false;
            }
        }
        if (dragging && IsLive(dragObject) && pointer.Delta != Vector2.Zero) Send(dragObject!, Kind.Drag);
    }

    void EndPress(Vector2 position)
    {
        pointer.Position = position;
        pointer.Delta = Vector2.Zero;
        if (IsLive(pressObject))
        {
            Send(pressObject!, Kind.Up);
            if (clickAllowed && PressTargetAt(position) == pressObject) Send(pressObject!, Kind.Click);
        }
        if (dragging && IsLive(dragObject)) Send(dragObject!, Kind.EndDrag);
        pressObject = null;
        dragObject = null;
        dragging = false;
        pointer.Dragging = false;
        pointer.PressObject = null;
        IsPressOnUi = false;
    }

    static bool IsLive(SceneObject? obj) => obj is { IsDestroyed: false, ActiveInHierarchy: true };

    Graphic? RaycastNode(SceneObject obj, in UiNode node, Vector2 point, bool isCanvasRoot)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isCanvasRoot: return null; // a nested canvas answers for itself
                case CanvasGroup { BlocksRaycasts: false, IsActiveAndEnabled: true }: return null;
                case RectMask { IsActiveAndEnabled: true } when !node.Contains(point): return null;
            }
        }

        var children = obj.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            var childNode = UiLayout.Child(node, child);
            if (RaycastNode(child, childNode, point, isCanvasRoot: false) is { } hit) return hit;
        }

        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && node.Contains(point)) return graphic;
        return null;
    }

    static SceneObject? FindHandler(SceneObject from, Kind kind)
    {
        for (var obj = from; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind)) return obj;
            if (obj.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    static bool Handles(Component c, Kind kind) => kind switch
    {
        Kind.Down or Kind.Up or Kind.Click => c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler,
        Kind.BeginDrag or Kind.Drag or Kind.EndDrag => c is IBeginDragHandler or IDragHandler or IEndDragHandler,
        _ => c is IScrollHandler,
    };

    void Send(SceneObject target, Kind kind)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down when c is IPointerDownHandler h: h.OnPointerDown(pointer); break;
                    case Kind.Up when c is IPointerUpHandler h: h.OnPointerUp(pointer); break;
                    case Kind.Click when c is IPointerClickHandler h: h.OnPointerClick(pointer); break;
                    case Kind.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(pointer); break;
                    case Kind.Drag when c is IDragHandler h: h.OnDrag(pointer); break;
                    case Kind.EndDrag when c is IEndDragHandler h: h.OnEndDrag(pointer); break;
                    case Kind.Scroll when c is IScrollHandler h: h.OnScroll(pointer); break;
                }
            }
            catch (Exception ex)
            {
                World.ReportError(ex, $"{kind} on {c}");
            }
        }
    }

    /// <summary>Insertion sort by sort order: stable, and free of allocation for an almost sorted list.</summary>
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }
}
