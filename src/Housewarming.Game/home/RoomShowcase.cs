using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Home;

/// <summary>An area of the home seen from the home camera: its floor rectangle and where the camera shows it from.</summary>
public readonly record struct RoomView(string Name, float X0, float X1, float Z0, float Z1, Vector3 Eye, Quaternion Rotation)
{
    public bool Holds(Vector3 point) => point.X >= X0 && point.X <= X1 && point.Z >= Z0 && point.Z <= Z1;
}

/// <summary>
/// On the home camera: after a prop has landed, the home view comes back looking into the room it went to, with
/// the house opened up; the next touch (a press, a second finger or the wheel) puts the view back as the player
/// left it.
/// </summary>
public sealed class RoomShowcase : Component
{
    public RoomView[] Rooms = [];

    /// <summary>Switched on while the room is shown: the camera's own way of opening the house.</summary>
    public Component? OpenHouse;

    Vector3 leftAt;
    Quaternion leftRotation;

    public bool IsShowing { get; private set; }

    /// <summary>The room shown now, or null.</summary>
    public string? Showing { get; private set; }

    /// <summary>Frames the room that holds <paramref name="point"/>; a point in no room leaves the view as it is.</summary>
    public void Show(Vector3 point)
    {
        foreach (var room in Rooms)
        {
            if (!room.Holds(point)) continue;
            if (!IsShowing)
            {
                leftAt = Transform.Position;
                leftRotation = Transform.Rotation;
            }
            Transform.SetPositionAndRotation(room.Eye, room.Rotation);
            if (OpenHouse is not null) OpenHouse.Enabled = true;
            IsShowing = true;
            Showing = room.Name;
            return;
        }
    }

    public void Restore()
    {
        if (!IsShowing) return;
        Transform.SetPositionAndRotation(leftAt, leftRotation);
        if (OpenHouse is not null) OpenHouse.Enabled = false;
        IsShowing = false;
        Showing = null;
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        var input = Input;
        if (input.PointerPressed || input.Finger(1).Down || input.Wheel != 0f) Restore();
    }
}
