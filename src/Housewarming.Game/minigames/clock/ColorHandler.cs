using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>Keeps a HUD image or label in the board's theme colour: the background colour of its camera.</summary>
public sealed class ColorHandler : Component
{
    /// <summary>The board's camera; the main camera when unset.</summary>
    public Camera? targetCamera;

    Image? image;
    Text? text;

    protected override void Start()
    {
        image = GetComponent<Image>();
        text = GetComponent<Text>();
    }

    protected override void Update()
    {
        if ((targetCamera ?? World.Render.MainCamera) is not { } camera) return;
        var theme = camera.BackgroundColor;
        if (image is not null) image.Color = theme;
        if (text is not null) text.Color = theme;
    }
}
