using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Story;

namespace Housewarming.Game.Home;

/// <summary>
/// Keeps the Enter and Exit buttons true to where Rodi is: Enter while he is outside, Exit while he is in,
/// and neither while he walks through the front door after a press. Which side he is on changes when he
/// crosses a door volume, and, away from the door, wherever he stands: a walk to a bought prop or back
/// from it takes him through the door with both volumes put away.
/// </summary>
public sealed class DoorButtons : Component
{
    public SceneObject? EnterButton;
    public SceneObject? ExitButton;
    public PlayerContoller? Rodi;

    /// <summary>The house's inside on the ground plane, (x, z), from the front wall to the back one.</summary>
    public Vector2 InsideMin, InsideMax;

    /// <summary>The middle of the front door's opening (x, z); in the strip across it only a door volume tells the side.</summary>
    public Vector2 Door;

    /// <summary>Half the strip's size across the opening and through the wall, in metres.</summary>
    public Vector2 DoorStrip = new(1f, 0.5f);

    /// <summary>True while he is in the house.</summary>
    public bool Indoors { get; private set; }

    protected override void Wake() => World.Singles.Register(this);

    protected override void OnDestroy() => World.Singles.Unregister(this);

    protected override void Start()
    {
        if (Rodi is not null) Indoors = IsInside(Flat(Rodi.Transform.Position));
        Show();
    }

    /// <summary>A door volume fired: he is now in the house, or out of it.</summary>
    public void Crossed(bool indoors)
    {
        Indoors = indoors;
        Show();
    }

    protected override void Update() => Follow();

    /// <summary>
    /// Matches the buttons to where he stands now. Every frame does it; whatever puts him somewhere without a walk
    /// (stood at a task spot behind the cover) calls it too, so the buttons are right in that same frame.
    /// </summary>
    public void Follow()
    {
        if (Rodi is null) return;
        var at = Flat(Rodi.Transform.Position);
        var off = Vector2.Abs(at - Door);
        if (off.X > DoorStrip.X || off.Y > DoorStrip.Y) Indoors = IsInside(at);
        Show();
    }

    void Show()
    {
        // On his way through the door after a press: no button until he is on the other side (or gives up).
        bool crossing = Rodi is { canMove: true } rodi && rodi.inHome != Indoors;
        SetShown(EnterButton, !crossing && !Indoors);
        SetShown(ExitButton, !crossing && Indoors);
    }

    bool IsInside(Vector2 at) => at.X >= InsideMin.X && at.X <= InsideMax.X && at.Y >= InsideMin.Y && at.Y <= InsideMax.Y;

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static void SetShown(SceneObject? button, bool shown)
    {
        if (button is not null && button.ActiveSelf != shown) button.SetActive(shown);
    }
}
