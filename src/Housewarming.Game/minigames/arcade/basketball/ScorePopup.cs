using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>The "+points" label of a basket: it pops up over the hoop on the HUD, rises and fades.</summary>
public sealed class ScorePopup : Component
{
    /// <summary>Seconds the label plays; the hoop removes it after that.</summary>
    public float Length = 1.1f;

    /// <summary>Canvas units it rises over its life.</summary>
    public float Rise = 140f;

    public Camera? camera;

    /// <summary>The lowest edge, in canvas units from the top, of the HUD's top row: the label never rises into it.</summary>
    public float top_clear;

    /// <summary>How far inside the screen's edges the label stays, in canvas units.</summary>
    const float EdgeMargin = 160f;

    Text? label;
    RectTransform? rect;
    Vector2 start;
    float age;
    Color colour;

    protected override void Wake()
    {
        label = GetComponent<Text>();
        rect = GetComponent<RectTransform>();
        if (label is not null) colour = label.Color;
    }

    /// <summary>Shows <paramref name="text"/> over the world point <paramref name="worldPoint"/>.</summary>
    public void Show(string text, Vector3 worldPoint)
    {
        if (label is not null) label.Value = text;
        if (camera is not null && rect is not null)
        {
            var screen = World.Screen;
            var pixels = camera.WorldToScreenPoint(worldPoint, screen);
            // Kept on screen: a ball lost behind the thrower or low at the edge still shows its label.
            var point = pixels.Z > 0f ? screen.ScreenToCanvas(new Vector2(pixels.X, pixels.Y)) : new Vector2(screen.CanvasWidth * 0.5f, Screen.ReferenceHeight);
            float highest = MathF.Max(EdgeMargin, top_clear + rect.SizeDelta.Y * 0.5f) + Rise;
            start = Vector2.Clamp(point, new Vector2(EdgeMargin, highest), new Vector2(screen.CanvasWidth - EdgeMargin, MathF.Max(highest, Screen.ReferenceHeight - EdgeMargin)));
            rect.AnchoredPosition = start;
        }
        age = 0f;
        Owner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        age += Time.Delta;
        Apply();
    }

    void Apply()
    {
        float t = Math.Clamp(age / Length, 0f, 1f);
        if (rect is not null) rect.AnchoredPosition = start - new Vector2(0f, Rise * (1f - (1f - t) * (1f - t)));
        // A quick pop to full size, then a fade over the second half.
        float grow = Math.Clamp(age / 0.12f, 0f, 1f);
        Transform.LocalScale = new Vector3(0.6f + 0.4f * grow + 0.15f * MathF.Sin(grow * MathF.PI));
        if (label is not null) label.Color = colour with { A = colour.A * Math.Clamp(2f - 2f * t, 0f, 1f) };
    }
}
