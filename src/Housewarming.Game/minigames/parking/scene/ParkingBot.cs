using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Platform.Vehicles;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// A self-driving player for the parking levels. It plays only through the keys a player has (its keys join
/// whatever input the world already has, so a window or a script still works beside it): I to close the instruction, the arrow keys to steer, Up and Down to
/// drive forwards and backwards, Space to brake. It follows the level's route leg by leg, looking a few metres
/// ahead on it, holds a gentle speed, stops at the end of each leg and at the last one holds the brake until
/// the level is won.
/// <para>Given a <see cref="Hand"/> it plays like a person instead: every key it means to press or let go of
/// goes down or up a reaction time later, a key once down stays down at least a tap, it drives slower and brakes
/// earlier to allow for its own slowness, and once stopped short of or past the bay it nudges the car in with
/// short presses, as a person does.</para>
/// </summary>
public sealed class ParkingBot : Component
{
    public const float ForwardSpeed = 2.6f;
    public const float ReverseSpeed = 1.7f;
    public const float PersonForwardSpeed = 2f;
    public const float PersonReverseSpeed = 1.4f;

    public readonly ScriptedInput keys = new();
    public bool takeOverInput = true;
    /// <summary>Off: the bot keeps its hands off (the developer scene's B key).</summary>
    public bool driving = true;
    /// <summary>A person's hand (reaction time, taps); unset, the bot's own exact keys.</summary>
    public HumanHand? Hand { get => hand; set => hand = value; }

    HumanHand? hand;

    public LevelLoader? loader;
    int level = -1;
    int leg;
    int segment;
    bool stopping;
    bool tapped;
    ParkingManager? manager;
    ParkingRoute? route;
    WheelVehicleController? car;
    CarInput? carInput;

    /// <summary>Which leg of the route the bot is on (the number of legs once it is parked and braking).</summary>
    public int Leg => leg;

    protected override void Start()
    {
        if (takeOverInput) World.Input.Source = new BotHands(World.Input.Source, keys);
        loader ??= World.FindObjectOfType<LevelLoader>();
    }

    /// <summary>The world's own input with the bot's keys held down as well.</summary>
    sealed class BotHands(IInputSource? inner, ScriptedInput bot) : IInputSource
    {
        readonly InputState botState = new();

        public void Sample(InputState next, World world)
        {
            bot.Sample(botState, world);
            if (inner is null) botState.CopyTo(next);
            else
            {
                inner.Sample(next, world);
                for (int i = 0; i < next.KeysDown.Length; i++) next.KeysDown[i] |= botState.KeysDown[i];
            }
        }
    }

    protected override void Update()
    {
        if (hand is not null)
        {
            Think();
            fingers.Apply(this);
            return;
        }
        Think();
    }

    void Think()
    {
        if (tapped)
        {
            keys.KeyUp(Key.I);
            tapped = false;
            return;
        }
        if (!driving)
        {
            ReleaseAll();
            return;
        }
        if (loader is null || loader.CurrentLevel < 0) return;
        if (loader.CurrentLevel != level) Restart();
        if (manager is null || route is null) return;

        if (manager.InformationShown)
        {
            ReleaseAll();
            if (hand is not null) Hold(Key.I, true);
            else
            {
                keys.KeyDown(Key.I);
                tapped = true;
            }
            return;
        }
        if (hand is not null) Hold(Key.I, false);
        car ??= World.FindWithTag(ParkingTags.ParkingVehicle)?.GetComponent<WheelVehicleController>();
        carInput ??= World.FindObjectOfType<CarInput>();
        if (car is null || carInput is not { started: true }) return;
        if (manager.FinisheD || !manager.IsActiveAndEnabled)
        {
            ReleaseAll();
            return;
        }
        if (leg >= route.legs.Length)
        {
            if (hand is not null && Nudge()) return;
            Steer(0f);
            Hold(Key.Up, false);
            Hold(Key.Down, false);
            Hold(Key.Space, true);
            return;
        }
        Drive(route.legs[leg]);
    }

    /// <summary>A new level (or the same one again after a continue): from the first leg.</summary>
    void Restart()
    {
        level = loader!.CurrentLevel;
        leg = 0;
        segment = 0;
        stopping = false;
        car = null;
        carInput = null;
        spot = null;
        var levelObject = loader.Levels[level];
        manager = levelObject.GetComponentInChildren<ParkingManager>(includeInactive: true);
        route = levelObject.GetComponent<ParkingRoute>();
        ReleaseAll();
    }

    /// <summary>The paid continue: the car stays where it stopped, so the route starts again from the leg nearest it.</summary>
    public void Resume()
    {
        stopping = false;
        segment = 0;
        ReleaseAll();
    }

    void Drive(RouteLeg current)
    {
        var points = current.Points;
        var position = Flat(car!.Transform.Position);
        var heading = Vector2.Normalize(Flat(car.Transform.Forward));
        var direction = current.Reverse ? -heading : heading;
        float speed = current.Reverse ? -car.Speed : car.Speed;

        while (segment < points.Length - 2 && Along(position, points[segment], points[segment + 1]) >= 1f) segment++;
        float t = Math.Clamp(Along(position, points[segment], points[segment + 1]), 0f, 1.5f);
        float remaining = Remaining(points, segment, t);
        bool passedEnd = segment == points.Length - 2 && t >= 1f;

        float lookAhead = current.Reverse ? 2.4f : 3f;
        var target = PointAhead(points, segment, Math.Min(t, 1f), lookAhead);
        var to = target - position;
        float angle = to.LengthSquared() < 1e-4f ? 0f : SignedAngle(direction, to);
        float steer = Math.Clamp(angle / 28f, -1f, 1f);
        // Backing up, the wheel turns the tail the other way, unless the view has swung round and the steering follows the screen.
        if (current.Reverse && !carInput!.SteersByScreen) steer = -steer;

        // A person's foot comes down a reaction time after they decide, so they decide that much earlier.
        float stopDistance = 0.12f + speed * speed / (2f * 13f) + (hand is null ? 0f : speed * HumanHand.ReactionMax);
        if (!stopping && (passedEnd || remaining <= stopDistance)) stopping = true;
        if (stopping)
        {
            Steer(steer);
            Hold(Key.Up, false);
            Hold(Key.Down, false);
            Hold(Key.Space, true);
            if (MathF.Abs(car.Speed) < 0.05f)
            {
                leg++;
                segment = 0;
                stopping = false;
                if (leg < route!.legs.Length) Hold(Key.Space, false);
            }
            return;
        }

        Steer(steer);
        float top = hand is null ? (current.Reverse ? ReverseSpeed : ForwardSpeed) : (current.Reverse ? PersonReverseSpeed : PersonForwardSpeed);
        float wanted = MathF.Min(top, 0.7f + 0.45f * remaining);
        // Sharp turns want a slower car.
        wanted = MathF.Min(wanted, MathF.Max(1.2f, wanted * (1f - MathF.Abs(steer) * 0.4f)));
        bool push = speed < wanted - 0.1f;
        Hold(current.Reverse ? Key.Down : Key.Up, push);
        Hold(current.Reverse ? Key.Up : Key.Down, false);
        Hold(Key.Space, speed > wanted + 0.8f || speed < -0.3f);
    }

    void Steer(float steer)
    {
        Hold(Key.Right, steer > 0.18f);
        Hold(Key.Left, steer < -0.18f);
    }

    void Hold(Key key, bool down)
    {
        if (hand is not null) fingers.Want(key, down);
        else if (down) keys.KeyDown(key);
        else keys.KeyUp(key);
    }

    // ---- a person's hand ----

    readonly Fingers fingers = new();
    Transform? spot;
    double settledAt = double.NaN;
    double nudgeUntil = double.NaN;

    /// <summary>
    /// Stopped at the end of the route but not in the bay: a press forwards or backwards for as long as the
    /// distance wants, then a wait for the car to settle and a look again. True while nudging.
    /// </summary>
    bool Nudge()
    {
        double now = Time.RealNow;
        spot ??= World.FindWithTag(ParkingTags.ParkPlace)?.Transform;
        if (spot is null || manager!.AllSixSet)
        {
            settledAt = nudgeUntil = double.NaN;
            return false;
        }
        var carT = car!.Transform;
        var heading = Vector3.Normalize(new Vector3(carT.Forward.X, 0f, carT.Forward.Z));
        float ahead = Vector3.Dot(spot.Position - carT.Position, heading); // the bay's middle ahead of the car's
        Steer(0f);
        if (!double.IsNaN(nudgeUntil))
        {
            bool pressing = now < nudgeUntil;
            Hold(ahead > 0f ? Key.Up : Key.Down, pressing);
            Hold(ahead > 0f ? Key.Down : Key.Up, false);
            Hold(Key.Space, !pressing);
            if (!pressing) { nudgeUntil = double.NaN; settledAt = now; }
            return true;
        }
        Hold(Key.Up, false);
        Hold(Key.Down, false);
        Hold(Key.Space, true);
        if (MathF.Abs(car.Speed) > 0.05f) { settledAt = now; return true; }
        if (double.IsNaN(settledAt)) settledAt = now;
        // A look at where the car stands, then a press as long as the gap wants.
        if (now - settledAt < 0.6 || MathF.Abs(ahead) < 0.08f) return true;
        nudgeUntil = now + Math.Clamp(0.25f + 0.35f * MathF.Abs(ahead), 0.25f, 0.9f);
        return true;
    }

    /// <summary>The keys as a person's fingers work them: a change goes through a reaction time later, and a key once down stays down a tap.</summary>
    sealed class Fingers
    {
        static readonly Key[] Played = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.I];
        readonly bool[] wanted = new bool[Played.Length];
        readonly bool[] down = new bool[Played.Length];
        readonly double[] actAt = [double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN];
        readonly double[] heldUntil = new double[Played.Length];

        public void Want(Key key, bool press) => wanted[Array.IndexOf(Played, key)] = press;

        public void Apply(ParkingBot bot)
        {
            double now = bot.Time.RealNow;
            var hand = bot.hand!;
            for (int i = 0; i < Played.Length; i++)
            {
                if (wanted[i] == down[i])
                {
                    actAt[i] = double.NaN;
                    continue;
                }
                if (double.IsNaN(actAt[i])) actAt[i] = now + hand.ReactionDelay();
                if (now < actAt[i] || (down[i] && now < heldUntil[i])) continue;
                down[i] = wanted[i];
                actAt[i] = double.NaN;
                if (down[i])
                {
                    heldUntil[i] = now + hand.TapSeconds();
                    bot.keys.KeyDown(Played[i]);
                }
                else bot.keys.KeyUp(Played[i]);
            }
        }
    }

    void ReleaseAll()
    {
        foreach (var key in DrivingKeys) keys.KeyUp(key);
    }

    static readonly Key[] DrivingKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Space];

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>How far along the segment a point lies: 0 at its start, 1 at its end.</summary>
    static float Along(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        return length < 1e-6f ? 1f : Vector2.Dot(p - a, ab) / length;
    }

    static float Remaining(Vector2[] points, int segment, float t)
    {
        float total = Vector2.Distance(points[segment], points[segment + 1]) * (1f - Math.Min(t, 1f));
        for (int i = segment + 1; i < points.Length - 1; i++) total += Vector2.Distance(points[i], points[i + 1]);
        return total;
    }

    static Vector2 PointAhead(Vector2[] points, int segment, float t, float distance)
    {
        var from = Vector2.Lerp(points[segment], points[segment + 1], t);
        for (int i = segment; i < points.Length - 1; i++)
        {
            var end = points[i + 1];
            float left = Vector2.Distance(from, end);
            if (left >= distance) return from + (end - from) / MathF.Max(left, 1e-5f) * distance;
            distance -= left;
            from = end;
        }
        // Past the end: keep aiming along the last segment, so the car stays straight as it stops.
        var last = points[^1] - points[^2];
        return points[^1] + Vector2.Normalize(last) * distance;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> seen from above, clockwise (to the right) positive.</summary>
    static float SignedAngle(Vector2 from, Vector2 to)
    {
        float cross = from.X * to.Y - from.Y * to.X;
        float dot = Vector2.Dot(from, to);
        return -MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }
}
