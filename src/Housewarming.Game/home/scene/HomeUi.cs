using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The home canvas's building blocks: pop-up panels with a title ribbon, and big icon buttons.</summary>
public static class HomeUi
{
    public static readonly Color White = Color.White;

    /// <summary>
    /// A hidden panel that dims the screen, with its window as first child (the part that grows and shrinks).
    /// The window rests at scale 0 unless <paramref name="grows"/> is off.
    /// </summary>
    public static (SceneObject Panel, Image Window) Popup(UiParent parent, string name, float width, float height, string title,
        string? closeName = null, Action? onClose = null, bool grows = true)
    {
        var panel = Ui.Blocker(parent, name, HomePalette.Dim);
        var window = Ui.Panel(panel, "Window", Place.Center(width, height), HomePalette.Card, 48f);
        var ribbon = Ui.Panel(window, "Title Ribbon", Place.Top(Math.Min(width * 0.62f, 760f), 110f, 0f, -46f), HomePalette.Orange, 40f);
        ribbon.RaycastTarget = false;
        Ui.Text(ribbon, "Title", title, Place.Fill(12f), 58f, White, bold: true, wrap: false);
        if (closeName is not null)
            Ui.IconButton(window, closeName, Icons.Close, Place.TopRight(96f, 96f, 34f, -34f), onClose, color: CloseButton.Color, cornerRadius: 48f);
        if (grows) window.Owner.Transform.LocalScale = Vector3.Zero;
        panel.Owner.SetActive(false);
        return (panel.Owner, window);
    }

    /// <summary>A button with an icon over a short label.</summary>
    public static Button IconLabelButton(UiParent parent, string name, int icon, string label, Place place, Color color,
        Action? onClick = null, float labelSize = 40f)
    {
        var button = Ui.Button(parent, name, null, place, onClick, color, cornerRadius: 40f);
        float h = place.SizeDelta.Y;
        Ui.Icon(button, "Icon", icon, Place.Top(h * 0.5f, h * 0.5f, 0f, h * 0.12f), White);
        Ui.Text(button, "Label", label, Place.Bottom(place.SizeDelta.X - 16f, h * 0.3f, 0f, -h * 0.08f), labelSize, White, bold: true, wrap: false);
        return button;
    }

    /// <summary>A coloured disc with a white glyph: the coin and star marks of the counters and price tags.</summary>
    public static Image Badge(UiParent parent, string name, int icon, Place place, Color color)
    {
        var disc = Ui.Image(parent, name, place, color, place.SizeDelta.X / 2f);
        disc.RaycastTarget = false;
        float side = place.SizeDelta.X * 0.6f;
        Ui.Icon(disc, "Glyph", icon, Place.Center(side, side), White);
        return disc;
    }
}
