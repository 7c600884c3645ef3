using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Platform.Paths;

/// <summary>
/// Drives its object along a <see cref="WaypointPath"/> at <see cref="Speed"/> metres per second of game
/// time, facing the way it goes. It starts on <see cref="StartWaypoint"/> and heads for the one after;
/// on a looping path it goes round for ever, on an open one it stops at the last waypoint and raises
/// <see cref="ReachedEnd"/>. Speed 0 holds it still; the speed may change at any time.
/// </summary>
public sealed class PathFollower : Component
{
    public WaypointPath? Path;

    public int StartWaypoint;

    public float Speed = 5f;

    /// <summary>Turning speed toward the direction of travel in degrees per second; 0 turns at once.</summary>
    public float TurnSpeed = 360f;

    public bool FaceDirection = true;

    /// <summary>Place the object on the start waypoint when it starts (off: it drives there first).</summary>
    public bool PlaceOnStart = true;

    /// <summary>Keep the object's rotation about that axis as it was (a car stays level on a sloping street).</summary>
    public bool LockRotationX;
    public bool LockRotationY;
    public bool LockRotationZ;

    /// <summary>The waypoint being driven to; -1 once an open path is finished.</summary>
    public int CurrentWaypoint { get; private set; } = -1;

    public bool Finished { get; private set; }

    /// <summary>Raised once when the last waypoint of an open path is reached.</summary>
    public event Action<PathFollower>? ReachedEnd;

    /// <summary>Raised with each waypoint's index as it is passed.</summary>
    public event Action<PathFollower, int>? WaypointReached;

    protected override void Start() => Restart();

    /// <summary>Starts over from <see cref="StartWaypoint"/> (set it first to move a follower to another place on its path).</summary>
    public void Restart()
    {
        Finished = false;
        CurrentWaypoint = -1;
        if (Path is null || Path.Count == 0) return;
        int start = Math.Clamp(StartWaypoint, 0, Path.Count - 1);
        if (!PlaceOnStart)
        {
            CurrentWaypoint = start;
            return;
        }
        Transform.Position = Path.GetWaypoint(start);
        CurrentWaypoint = Path.Next(start);
        if (CurrentWaypoint < 0) Finish();
        else if (FaceDirection) Face(Path.GetWaypoint(CurrentWaypoint) - Transform.Position, 0f);
    }

    protected override void Update()
    {
        if (Path is null || CurrentWaypoint < 0 || Finished) return;
        float travel = Speed * Time.Delta;
        if (travel <= 0f) return;

        var start = Transform.Position;
        var position = start;
        // Carry what is left of this frame's travel past each waypoint, so speed does not depend on spacing.
        for (int guard = 0; travel > 0f && guard <= Path.Count; guard++)
        {
            var target = Path.GetWaypoint(CurrentWaypoint);
            var toTarget = target - position;
            float distance = toTarget.Length();
            if (distance > travel)
            {
                position += toTarget * (travel / distance);
                break;
            }
            position = target;
            travel -= distance;
            int reached = CurrentWaypoint;
            CurrentWaypoint = Path.Next(reached);
            WaypointReached?.Invoke(this, reached);
            if (CurrentWaypoint < 0)
            {
                Transform.Position = position;
                Finish();
                return;
            }
        }
        Transform.Position = position;
        if (FaceDirection) Face(position - start, Time.Delta);
    }

    void Finish()
    {
        Finished = true;
        CurrentWaypoint = -1;
        ReachedEnd?.Invoke(this);
    }

    void Face(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        var wanted = EulerMath.ToEuler(EulerMath.LookRotation(direction, Vector3.UnitY));
        var current = Transform.EulerAngles;
        if (LockRotationX) wanted.X = current.X;
        if (LockRotationY) wanted.Y = current.Y;
        if (LockRotationZ) wanted.Z = current.Z;
        var target = EulerMath.FromEuler(wanted);
        if (TurnSpeed <= 0f || dt <= 0f)
        {
            Transform.Rotation = target;
            return;
        }
        var rotation = Transform.Rotation;
        float angle = AngleBetween(rotation, target);
        float step = TurnSpeed * dt;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(rotation, target, step / angle);
    }

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
