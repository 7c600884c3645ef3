using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Scenes;
using Housewarming.Engine.UI;
using Housewarming.Game.Story;

namespace Housewarming.Game.Story.Scene;

/// <summary>
/// Puts the screen-transition covers on a canvas and wires a <see cref="Fader"/> to them. The covers
/// start hidden and uncovered: gates drawn back to their sides, the wipe empty, the fade clear.
/// </summary>
public static class FaderBuilder
{
    /// <summary>A canvas of its own at this sort order draws the covers above every other canvas.</summary>
    public const int SortOrder = CanvasLayers.Transition;

    static readonly Color FadeColor = Color.FromHex("#1E1B2E");
    static readonly Color WipeColor = Color.FromHex("#2E3A59");
    static readonly Color GateColor = Color.FromHex("#F2A65A");
    static readonly Color GateTrim = Color.FromHex("#C97B36");
    static readonly Color Knob = Color.FromHex("#FFE3A3");

    // Each gate is wider than half of the widest screen we expect, so the two still meet with room to spare.
    const float GateWidth = 1400f;

    /// <summary>A top-most canvas with the covers on it.</summary>
    public static Fader Build(World world) => Build(Ui.Canvas(world, "Transition Canvas", SortOrder));

    /// <summary>
    /// Adds the covers as the last children of <paramref name="canvas"/> (build the rest of the canvas
    /// first, so they draw on top) and the <see cref="Fader"/> on the canvas's object.
    /// </summary>
    public static Fader Build(Canvas canvas)
    {
        var covers = Ui.Rect(canvas, "Screen Transitions", Place.Fill());

        var fade = Ui.Image(covers, "Fade", Place.Fill(), FadeColor.WithAlpha(0f));
        fade.Owner.SetActive(false);

        var wipe = Ui.Image(covers, "Radial Wipe", Place.Fill(), WipeColor);
        wipe.FillMethod = FillMethod.Radial360;
        wipe.FillOrigin = FillOrigin.Top;
        wipe.FillClockwise = true;
        wipe.FillAmount = 0f;
        wipe.Owner.SetActive(false);

        var left = Gate(covers, "Left Gate", innerEdgeOnRight: true);
        var right = Gate(covers, "Right Gate", innerEdgeOnRight: false);

        return canvas.Owner.AddComponent<Fader>(f =>
        {
            f.FadeImg = fade;
            f.RadialImg = wipe;
            f.LeftGate = left;
            f.RightGate = right;
        });
    }

    /// <summary>A full-height panel whose pivot is its inner edge, so local x 0 puts that edge on the screen's middle.</summary>
    static SceneObject Gate(UiParent parent, string name, bool innerEdgeOnRight)
    {
        float side = innerEdgeOnRight ? 1f : 0f;
        var place = new Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(side, 0.5f), new Vector2(GateWidth, 0f), Vector2.Zero);
        var gate = Ui.Image(parent, name, place, GateColor);

        var trimAnchor = new Vector2(side, 0f);
        Ui.Image(gate, "Trim", new Place(trimAnchor, trimAnchor with { Y = 1f }, new Vector2(side, 0.5f), new Vector2(28f, 0f), Vector2.Zero), GateTrim)
            .RaycastTarget = false;
        float knobX = innerEdgeOnRight ? -70f : 70f;
        Ui.Image(gate, "Knob", Place.At(new Vector2(side, 0.5f), 44f, 44f, knobX), Knob, 22f).RaycastTarget = false;

        gate.Owner.Transform.LocalPosition = new Vector3(innerEdgeOnRight ? -Fader.GateOpenOffset : Fader.GateOpenOffset, 0f, 0f);
        gate.Owner.SetActive(false);
        return gate.Owner;
    }
}
