using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

/// <summary>A world with one canvas and a hand on the pointer, at the reference window size (1 pixel = 1 canvas unit).</summary>
public sealed class UiFixture
{
    public readonly World World = new();
    public readonly ScriptedInput Hand = new();
    public readonly Canvas Canvas;

    public UiFixture()
    {
        World.Input.Source = Hand;
        Canvas = Ui.Canvas(World);
        World.Step(1f / 60f);
    }

    public void Frame() => World.Step(1f / 60f);

    public void Down(Vector2 at)
    {
        Hand.PointerDown(at);
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Hand.PointerMove(at);
        Frame();
    }

    public void Up()
    {
        Hand.PointerUp();
        Frame();
    }

    public void Tap(Vector2 at)
    {
        Down(at);
        Up();
    }

    public void Tap(Component widget) => Tap(UiLayout.NodeOf(widget.Owner).Center);
}
