using System.Numerics;

namespace Housewarming.Engine.Navigation;

/// <summary>
/// Walks its object over a <see cref="NavArea"/> on game time: setting <see cref="Destination"/> asks for a
/// path, found on the next frame (<see cref="PathPending"/> until then); the agent then speeds up to
/// <see cref="Speed"/>, brakes into the end, turns to face where it is going and stops once
/// <see cref="RemainingDistance"/> is down to <see cref="StoppingDistance"/>. A disabled agent neither
/// moves its object nor keeps a path or velocity.
/// </summary>
public sealed class NavAgent : Component
{
    readonly List<Vector3> corners = new();
    readonly List<float> lengthAfter = new();
    Vector3 destination;
    Vector3 velocity;
    float speedNow;
    float remaining;
    int nextCorner;
    bool arrived;

    /// <summary>The area to walk on; unset, the world's <see cref="NavigationSystem.Area"/>.</summary>
    public NavArea? Area;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Metres per second gained or lost each second.</summary>
    public float Acceleration = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed = 120f;

    public float StoppingDistance;

    /// <summary>Slow down into the end of the path instead of stopping dead.</summary>
    public bool AutoBraking = true;

    /// <summary>Turn the object to face the direction of travel.</summary>
    public bool UpdateRotation = true;

    /// <summary>While true the agent holds still on its path; clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Asks for a path there (see <see cref="SetDestination"/>); reads back the last one asked for.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True from asking for a path until it is found on a later frame.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>False when the destination could not be reached and the path ends as near to it as the area allows.</summary>
    public bool PathComplete { get; private set; }

    /// <summary>Along the path from the object to its end; meaningless while <see cref="PathPending"/> (it keeps the old path's value).</summary>
    public float RemainingDistance => remaining;

    /// <summary>True once the agent has stopped within <see cref="StoppingDistance"/> of the end of its path.</summary>
    public bool HasArrived => arrived && !PathPending;

    public Vector3 Velocity => velocity;

    /// <summary>The path's corners, the agent's position when it was found first.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    internal long RequestFrame { get; private set; }

    NavArea? ActiveArea => Area ?? World.Navigation.Area;

    /// <summary>
    /// Asks for a path to <paramref name="target"/> (a point off the area means the walkable point nearest it).
    /// Refused, with false, while the agent is disabled or its object inactive.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        if (Owner is null || !IsActiveAndEnabled) return false;
        PathPending = true;
        RequestFrame = Time.FrameCount;
        World.Navigation.Request(this);
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        if (PathPending) World.Navigation.Cancel(this);
        PathPending = false;
        ClearPath();
    }

    /// <summary>Moves the object at once to the walkable point nearest <paramref name="position"/> and drops the path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var area = ActiveArea;
        if (area is null || !area.TryNearestPoint(position, out var nearest)) return false;
        Transform.Position = nearest;
        return true;
    }

    protected internal override void OnDisable() => ResetPath();

    internal void ResolvePath()
    {
        PathPending = false;
        ClearPath();
        var area = ActiveArea;
        if (area is null)
        {
            Log($"'{Name}' has a navigation agent but the scene has no walkable area.", LogSeverity.Warning);
            return;
        }
        PathComplete = area.FindPath(Transform.Position, destination, corners);
        if (corners.Count == 0) return;

        // lengthAfter[k]: the path's length from corner k to its end.
        for (int k = 0; k < corners.Count; k++) lengthAfter.Add(0f);
        for (int k = corners.Count - 2; k >= 0; k--)
            lengthAfter[k] = lengthAfter[k + 1] + Vector3.Distance(corners[k], corners[k + 1]);
        nextCorner = corners.Count > 1 ? 1 : 0;
        remaining = Vector3.Distance(Transform.Position, corners[nextCorner]) + lengthAfter[nextCorner];
        if (remaining <= StoppingDistance) Arrive(remaining);
    }

    void ClearPath()
    {
        corners.Clear();
        lengthAfter.Clear();
        velocity = Vector3.Zero;
        speedNow = 0f;
        arrived = false;
    }

    void Arrive(float distanceLeft)
    {
        arrived = true;
        remaining = distanceLeft;
        velocity = Vector3.Zero;
        speedNow = 0f;
    }

    protected internal override void Update()
    {
        if (PathPending || corners.Count == 0 || arrived) return;
        if (IsStopped)
        {
            velocity = Vector3.Zero;
            speedNow = 0f;
            return;
        }
        float dt = Time.Delta;
        if (dt <= 0f) return;

        var start = Transform.Position;
        remaining = Vector3.Distance(start, corners[nextCorner]) + lengthAfter[nextCorner];
        float room = remaining - StoppingDistance;
        if (room <= 0f)
        {
            Arrive(remaining);
            return;
        }

        float wanted = MathF.Max(0f, Speed);
        if (AutoBraking && Acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * room));
        speedNow = Acceleration > 0f ? MoveTowards(speedNow, wanted, Acceleration * dt) : wanted;

        float travel = speedNow * dt;
        bool stopsHere = travel >= room;
        if (stopsHere) travel = room;

        var position = start;
        while (travel > 0f)
        {
            var toCorner = corners[nextCorner] - position;
            float length = toCorner.Length();
            if (length > travel)
            {
                position += toCorner * (travel / length);
                break;
            }
            position = corners[nextCorner];
            travel -= length;
            if (nextCorner == corners.Count - 1) break;
            nextCorner++;
        }

        Transform.Position = position;
        velocity = (position - start) / dt;
        if (stopsHere) Arrive(StoppingDistance);
        else remaining = Vector3.Distance(position, corners[nextCorner]) + lengthAfter[nextCorner];
        if (UpdateRotation) TurnToward(position - start, dt);
    }

    void TurnToward(Vector3 moved, float dt)
    {
        if (moved.X * moved.X + moved.Z * moved.Z < 1e-10f) return;
        var forward = Transform.Forward;
        float current = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        float wanted = MathF.Atan2(moved.X, moved.Z) * 180f / MathF.PI;
        float turn = EulerMath.DeltaAngle(current, wanted);
        float limit = AngularSpeed * dt;
        turn = Math.Clamp(turn, -limit, limit);
        if (MathF.Abs(turn) < 1e-4f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * Transform.Rotation;
    }

    static float MoveTowards(float value, float target, float maxStep) =>
        value < target ? MathF.Min(value + maxStep, target) : MathF.Max(value - maxStep, target);
}
