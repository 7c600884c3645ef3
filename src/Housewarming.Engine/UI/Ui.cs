using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// Builds widgets in one line each for scene builders:
/// <code>
/// var canvas = Ui.Canvas(world);
/// var window = Ui.Panel(canvas, "Window", Place.Center(900, 600));
/// Ui.Text(window, "Title", "Well done!", Place.Top(800, 100, y: 40), size: 64, bold: true);
/// Ui.Button(window, "Ok", "OK", Place.Bottom(300, 110, y: -40), () => Close());
/// </code>
/// Widgets are returned so builders can keep them in fields; every widget has a <see cref="RectTransform"/>.
/// </summary>
public static class Ui
{
    public static readonly Color PanelColor = Color.White;
    public static readonly Color ButtonColor = Color.FromHex("#FFB43C");
    public static readonly Color LabelColor = Color.FromHex("#3A3A4A");
    public static readonly Color ButtonLabelColor = Color.White;
    public const float DefaultCornerRadius = 24f;

    /// <summary>A root object with a canvas.</summary>
    public static Canvas Canvas(World world, string name = "Canvas", int sortOrder = 0)
    {
        var obj = world.Create(name);
        obj.AddComponent<RectTransform>().Set(Place.Fill());
        return obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>An empty rect: a container or an anchor for other widgets.</summary>
    public static RectTransform Rect(UiParent parent, string name, Place place)
    {
        var obj = new SceneObject(parent.Object.World, name, parent.Object);
        var rect = obj.AddComponent<RectTransform>();
        rect.Set(place);
        return rect;
    }

    public static Image Image(UiParent parent, string name, Place place, Color color, float cornerRadius = 0f)
    {
        var rect = Rect(parent, name, place);
        return rect.Owner.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
        });
    }

    /// <summary>A rounded white panel (an image that takes touches).</summary>
    public static Image Panel(UiParent parent, string name, Place place, Color? color = null, float cornerRadius = DefaultCornerRadius) =>
        Image(parent, name, place, color ?? PanelColor, cornerRadius);

    /// <summary>A glyph of the icon font; it does not take touches.</summary>
    public static Image Icon(UiParent parent, string name, int icon, Place place, Color? color = null)
    {
        var image = Image(parent, name, place, color ?? LabelColor);
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A transparent image over the whole parent that stops presses below it.</summary>
    public static Image Blocker(UiParent parent, string name = "Blocker", Color? color = null) =>
        Image(parent, name, Place.Fill(), color ?? Color.Clear);

    public static Text Text(UiParent parent, string name, string value, Place place, float size = 40f, Color? color = null,
        TextAlignment align = TextAlignment.MiddleCenter, bool bold = false, bool wrap = true)
    {
        var rect = Rect(parent, name, place);
        return rect.Owner.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color ?? LabelColor;
            t.Alignment = align;
            t.Bold = bold;
            t.Wrap = wrap;
        });
    }

    /// <summary>A rounded button with a bold label (child "Label") that clicks <paramref name="onClick"/>.</summary>
    public static Button Button(UiParent parent, string name, string? label, Place place, Action? onClick = null,
        Color? color = null, Color? labelColor = null, float labelSize = 44f, float cornerRadius = DefaultCornerRadius)
    {
        var image = Image(parent, name, place, color ?? ButtonColor, cornerRadius);
        var button = image.Owner.AddComponent<Button>();
        if (label is not null) Text(image, "Label", label, Place.Fill(8f), labelSize, labelColor ?? ButtonLabelColor, bold: true, wrap: false);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A button that clicks <paramref name="onClick"/> on <paramref name="target"/>: the form for buttons inside
    /// templates, whose copies call the copy of the target (a plain lambda there is refused when copied).
    /// </summary>
    public static Button Button<T>(UiParent parent, string name, string? label, Place place, T target, Action<T> onClick,
        Color? color = null, Color? labelColor = null, float labelSize = 44f, float cornerRadius = DefaultCornerRadius) where T : Component
    {
        var button = Button(parent, name, label, place, null, color, labelColor, labelSize, cornerRadius);
        button.OnClick.AddListener(target, onClick);
        return button;
    }

    /// <summary>A round-cornered button showing an icon (child "Icon") sized to most of its height.</summary>
    public static Button IconButton(UiParent parent, string name, int icon, Place place, Action? onClick = null,
        Color? color = null, Color? iconColor = null, float cornerRadius = DefaultCornerRadius)
    {
        var button = Button(parent, name, null, place, onClick, color, cornerRadius: cornerRadius);
        float side = MathF.Min(place.SizeDelta.X, place.SizeDelta.Y) * 0.6f;
        Icon(button, "Icon", icon, Place.Center(side, side), iconColor ?? ButtonLabelColor);
        return button;
    }

    /// <summary>An icon button that clicks <paramref name="onClick"/> on <paramref name="target"/>; see the targeted <see cref="Button{T}"/>.</summary>
    public static Button IconButton<T>(UiParent parent, string name, int icon, Place place, T target, Action<T> onClick,
        Color? color = null, Color? iconColor = null, float cornerRadius = DefaultCornerRadius) where T : Component
    {
        var button = IconButton(parent, name, icon, place, null, color, iconColor, cornerRadius);
        button.OnClick.AddListener(target, onClick);
        return button;
    }

    /// <summary>A box with a check icon (child "Checkmark") and an optional label to its right.</summary>
    public static Toggle Toggle(UiParent parent, string name, string? label, Place place, bool isOn = false,
        Action<bool>? onChanged = null, Color? boxColor = null, Color? checkColor = null)
    {
        var rect = Rect(parent, name, place);
        float side = place.SizeDelta.Y;
        var box = Image(rect, "Box", Place.Left(side, side), boxColor ?? PanelColor, side * 0.2f);
        box.RaycastTarget = false;
        var check = Icon(box, "Checkmark", Icons.Check, Place.Center(side * 0.7f, side * 0.7f), checkColor ?? ButtonColor);
        if (label is not null) Text(rect, "Label", label, Place.Fill(side * 1.25f, 0f, 0f, 0f), side * 0.6f, align: TextAlignment.MiddleLeft, wrap: false);
        // The whole row takes the touch, not only the box.
        rect.Owner.AddComponent<Image>(i => i.Color = Color.Clear);
        var toggle = rect.Owner.AddComponent<Toggle>(t => t.Checkmark = check);
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChanged is not null) toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>
    /// A scroll view: this object (with an optional background) clips a child "Content" rect, anchored to its
    /// top-left and as wide (vertical lists) or as high (horizontal lists) as the view. Size the content to its rows.
    /// </summary>
    public static ScrollRect ScrollView(UiParent parent, string name, Place place, bool vertical = true, bool horizontal = false,
        Color? background = null, float cornerRadius = 0f)
    {
        var view = Image(parent, name, place, background ?? Color.Clear, cornerRadius);
        view.Owner.AddComponent<RectMask>();
        var content = Rect(view, "Content", vertical && !horizontal
            ? new Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, place.SizeDelta.Y), Vector2.Zero)
            : horizontal && !vertical
                ? new Place(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(place.SizeDelta.X, 0f), Vector2.Zero)
                : new Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, place.SizeDelta, Vector2.Zero));
        return view.Owner.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = view.Owner.GetComponent<RectTransform>();
            s.Vertical = vertical;
            s.Horizontal = horizontal;
        });
    }

    /// <summary>Adds a grid layout to <paramref name="target"/> (a scroll view's content, say).</summary>
    public static GridLayout Grid(UiParent target, Vector2 cellSize, Vector2 spacing, int columns = 1, UiPadding padding = default) =>
        target.Object.AddComponent<GridLayout>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = spacing;
            g.ColumnCount = columns;
            g.Padding = padding;
        });

    /// <summary>Adds a canvas group to <paramref name="target"/>.</summary>
    public static CanvasGroup Group(UiParent target, float alpha = 1f) => target.Object.AddComponent<CanvasGroup>(g => g.Alpha = alpha);
}
