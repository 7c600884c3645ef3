using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Platform.Look;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// A player made of input: it turns the view by dragging a second finger (the desktop's right-button drag),
/// presses Space to fire once the crosshair will be on a bottle, and R when the magazine is empty. It aims at
/// where a bottle will be when the shot flies (a sliding shelf keeps moving), at a part of it nothing else
/// hides, and takes the nearest such bottle first. Whatever the wrapped source reports passes through, so a
/// person can still press the HUD's buttons; with <see cref="Enabled"/> off it passes everything through.
/// <para>
/// Given a <see cref="Hand"/> it plays like a person instead (<see cref="LikeAPerson"/>): it takes a moment to
/// react after each shot, its crosshair comes to rest a little off the point it meant, and Space goes down a
/// little after it decided and stays down for a tap's length.
/// </para>
/// </summary>
public sealed class BottleBot : IInputSource
{
    /// <summary>Where the bot's finger starts, in screen pixels (any place works: only its movement counts).</summary>
    static readonly Vector2 FingerHome = new(640f, 400f);

    // Heights up a bottle to try, as shares of its height: the middle of the glass first.
    static readonly float[] AimHeights = [0.38f, 0.25f, 0.52f, 0.66f, 0.8f, 0.12f];

    readonly List<BottleExplosion> bottles = new();
    readonly Dictionary<BottleExplosion, Vector3> lastSeen = new();
    readonly Dictionary<BottleExplosion, Vector3> velocity = new();
    readonly Func<Collider, bool> notABottle = static c => c.Owner.GetComponent<BottleExplosion>() is null;

    BottleShooterManager? manager;
    int cachedLevel = -1;
    Vector2 finger = FingerHome;
    bool fingerDown;
    bool firing;
    bool reloading;
    int waitFrames;
    BottleExplosion? target;

    // A person's crosshair, steered onto a bottle by eye, comes to rest within this many pixels (at a screen
    // height of 720) of the point meant: less than a flick's ±30, which has no eye on it as it ends.
    const float AimSlipPixels = 10f;
    const float ReferenceHeight = 720f;
    // Close enough, to a person, that the crosshair is where they meant it.
    const float PersonSettle = 0.35f;

    // How long after the eye says now the finger presses, on the average; a person aims that far ahead of a moving bottle.
    const float PressDelay = 0.05f;

    float waitSeconds;
    float pressIn = -1f;
    float holdSeconds;
    Key held;
    Vector2 slip;

    public BottleBot(IInputSource? inner = null) => Inner = inner;

    /// <summary>The bot that plays like a person, its hand drawn from <paramref name="seed"/>.</summary>
    public static BottleBot LikeAPerson(int seed, IInputSource? inner = null) => new(inner) { Hand = new HumanHand(seed), MaxTurnPerFrame = 1.6f };

    /// <summary>A person's imprecision; none for the perfect bot.</summary>
    public HumanHand? Hand { get; init; }

    /// <summary>The source whose input passes through.</summary>
    public IInputSource? Inner { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Frames to wait after each shot, as a person would, before going for the next bottle.</summary>
    public int PauseFrames { get; set; } = 6;

    /// <summary>Largest turn in one frame, in degrees.</summary>
    public float MaxTurnPerFrame { get; set; } = 2.5f;

    public int ShotsFired { get; private set; }

    public void Sample(InputState next, World world)
    {
        // Alone (a headless run) the bot starts every frame from nothing pressed, as a window would report it:
        // a key it held last frame must come up before it can go down again.
        if (Inner is { } inner) inner.Sample(next, world);
        else
        {
            Array.Clear(next.KeysDown);
            Array.Clear(next.Fingers);
        }
        if (!Enabled)
        {
            fingerDown = false;
            return;
        }
        // The hub spawns a new game for every opening: look for it again once the last one has gone.
        if (manager is null || manager.IsDestroyed)
        {
            manager = world.FindObjectOfType<BottleShooterManager>();
            cachedLevel = -1;
            bottles.Clear();
        }
        if (manager is not { } game || game.Player is not { } player || player.Parent is not { } rig
            || player.GetComponent<GunController>() is not { } gun || rig.GetComponent<MouseLook>() is not { } look)
            return;

        TrackBottles(game, world.Clock.Delta);
        if (Hand is { } hand)
        {
            PlayByHand(next, world, game, rig.Transform, look, gun, hand);
            return;
        }
        // A press lasts one frame; the view holds still in the frame the shot flies.
        if (firing || reloading)
        {
            firing = reloading = false;
            HoldFinger(next);
            return;
        }
        if (waitFrames > 0)
        {
            waitFrames--;
            HoldFinger(next);
            return;
        }
        if (gun.StopShooting || game.isLevelComplete || !rig.ActiveInHierarchy)
        {
            HoldFinger(next);
            return;
        }
        if (gun.BulletsinMag <= 0f)
        {
            if (gun.Totalbullets > 0f)
            {
                next.KeysDown[(int)Key.R] = true;
                reloading = true;
                waitFrames = 30;
            }
            HoldFinger(next);
            return;
        }
        Aim(next, world, rig.Transform, look, gun);
    }

    void PlayByHand(InputState next, World world, BottleShooterManager game, Transform eye, MouseLook look, GunController gun, HumanHand hand)
    {
        float dt = world.Clock.Delta;
        if (holdSeconds > 0f)
        {
            holdSeconds -= dt;
            next.KeysDown[(int)held] = true;
            HoldFinger(next);
            return;
        }
        if (pressIn >= 0f)
        {
            // Decided: the finger is on its way to the key and the view holds still.
            pressIn -= dt;
            if (pressIn <= 0f) Tap(next, Key.Space, hand);
            HoldFinger(next);
            return;
        }
        if (waitSeconds > 0f)
        {
            waitSeconds -= dt;
            HoldFinger(next);
            return;
        }
        if (gun.StopShooting || game.isLevelComplete || !look.Owner.ActiveInHierarchy)
        {
            HoldFinger(next);
            return;
        }
        if (gun.BulletsinMag <= 0f)
        {
            if (gun.Totalbullets > 0f)
            {
                Tap(next, Key.R, hand);
                waitSeconds = 0.5f + hand.ReactionDelay();
            }
            HoldFinger(next);
            return;
        }
        var before = target;
        Aim(next, world, eye, look, gun);
        if (target is not null && target != before) slip = new Vector2(hand.Spread(AimSlipPixels), hand.Spread(AimSlipPixels));
    }

    void Tap(InputState next, Key key, HumanHand hand)
    {
        next.KeysDown[(int)key] = true;
        held = key;
        holdSeconds = hand.TapSeconds() - 1f / 60f;
        if (key == Key.Space)
        {
            ShotsFired++;
            target = null;
            waitSeconds = hand.ReactionDelay();
        }
    }

    void Aim(InputState next, World world, Transform eye, MouseLook look, GunController gun)
    {
        var from = eye.Position;
        var forward = eye.Forward;
        float dt = Math.Max(world.Clock.Delta, 1f / 240f) + (Hand is null ? 0f : PressDelay);
        BottleExplosion? best = null;
        Vector3 bestPoint = default;
        float bestAngle = float.MaxValue;
        float bestTolerance = 0f;
        foreach (var bottle in bottles)
        {
            if (!bottle.InPlay) continue;
            if (!ClearPoint(world, bottle, from, dt, out var point, out float tolerance)) continue;
            float angle = Angle(forward, point - from);
            // Stay with the bottle being aimed at, so the view does not swing between two.
            if (bottle == target) angle *= 0.5f;
            if (angle >= bestAngle) continue;
            best = bottle;
            bestPoint = point;
            bestAngle = angle;
            bestTolerance = tolerance;
        }
        target = best;
        if (best is null)
        {
            HoldFinger(next);
            return;
        }

        var to = bestPoint - from;
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        if (Hand is not null)
        {
            // Where the person's crosshair comes to rest: the point meant, off by the hand's slip.
            float degreesPerPixel = (look.GetComponent<Camera>()?.FieldOfView ?? 45f) / ReferenceHeight;
            yaw += slip.X * degreesPerPixel;
            pitch += slip.Y * degreesPerPixel;
            bestTolerance = PersonSettle;
        }
        float turnX = Math.Clamp(yaw - look.rotationX, -MaxTurnPerFrame, MaxTurnPerFrame);
        float turnY = Math.Clamp(pitch - look.rotationY, -MaxTurnPerFrame, MaxTurnPerFrame);
        float leftX = yaw - look.rotationX - turnX, leftY = pitch - look.rotationY - turnY;

        var axes = look.lookAxes;
        float unitsPerScreen = axes?.UnitsPerScreenHeight ?? 5f;
        float pixelsPerDegreeX = world.Screen.Height / unitsPerScreen / Math.Max(0.01f, look.sensitivityX);
        float pixelsPerDegreeY = world.Screen.Height / unitsPerScreen / Math.Max(0.01f, look.sensitivityY);
        var drag = new Vector2(turnX * pixelsPerDegreeX, -turnY * pixelsPerDegreeY);
        MoveFinger(next, drag);

        if (MathF.Sqrt(leftX * leftX + leftY * leftY) <= bestTolerance && gun.BulletsinMag > 0f)
        {
            if (Hand is { } hand)
            {
                // The finger goes down a moment after the eye says now, earlier or later by the hand's spread.
                pressIn = Math.Max(0f, PressDelay + hand.TimingError());
                return;
            }
            next.KeysDown[(int)Key.Space] = true;
            firing = true;
            ShotsFired++;
            waitFrames = PauseFrames;
            target = null;
        }
    }

    /// <summary>
    /// A point of <paramref name="bottle"/>, where it will be when a shot fired now flies, that the eye sees past
    /// everything else; and how far off it (in degrees) the aim may be and still hit.
    /// </summary>
    bool ClearPoint(World world, BottleExplosion bottle, Vector3 from, float dt, out Vector3 point, out float tolerance)
    {
        point = default;
        tolerance = 0f;
        if (bottle.GetComponent<CylinderCollider>() is not { } body) return false;
        var t = bottle.Transform;
        var lead = velocity.TryGetValue(bottle, out var v) ? v * dt : Vector3.Zero;
        float scale = t.LossyScale.Y;
        float radius = body.Radius * t.LossyScale.X;
        var basePoint = t.Position + lead;
        for (int i = 0; i < AimHeights.Length; i++)
        {
            var candidate = basePoint + new Vector3(0f, AimHeights[i] * body.Height * scale, 0f);
            var to = candidate - from;
            float distance = to.Length();
            // Scenery (crates, boards) stands still, so the physics world tells what hides the point.
            if (world.Physics.Raycast(from, to, distance, out _, notABottle)) continue;
            if (OtherBottleInTheWay(bottle, from, to / distance, distance, dt)) continue;
            point = candidate;
            tolerance = MathF.Atan2(radius * 0.45f, distance) * 180f / MathF.PI;
            return true;
        }
        return false;
    }

    bool OtherBottleInTheWay(BottleExplosion aimed, Vector3 from, Vector3 direction, float distance, float dt)
    {
        foreach (var other in bottles)
        {
            if (other == aimed || !other.InPlay || other.GetComponent<CylinderCollider>() is not { } body) continue;
            var t = other.Transform;
            var lead = velocity.TryGetValue(other, out var v) ? v * dt : Vector3.Zero;
            float radius = body.Radius * t.LossyScale.X * 1.25f;
            float height = body.Height * t.LossyScale.Y;
            var bottom = t.Position + lead;
            // The ray against an upright cylinder: nearest approach in the ground plane, then the height there.
            var d2 = new Vector2(direction.X, direction.Z);
            var o2 = new Vector2(from.X - bottom.X, from.Z - bottom.Z);
            float a = d2.LengthSquared();
            if (a < 1e-8f) continue;
            float along = -Vector2.Dot(o2, d2) / a;
            if (along <= 0f || along >= distance) continue;
            if ((o2 + d2 * along).Length() > radius) continue;
            float y = from.Y + direction.Y * along;
            if (y >= bottom.Y - 0.02f && y <= bottom.Y + height + 0.02f) return true;
        }
        return false;
    }

    void TrackBottles(BottleShooterManager game, float dt)
    {
        if (game.CurrentLevel != cachedLevel || bottles.Count == 0)
        {
            cachedLevel = game.CurrentLevel;
            bottles.Clear();
            lastSeen.Clear();
            velocity.Clear();
            if ((uint)game.CurrentLevel < (uint)game.Levels.Length)
                game.Levels[game.CurrentLevel].GetComponentsInChildren(bottles, includeInactive: true);
        }
        foreach (var bottle in bottles)
        {
            var now = bottle.Transform.Position;
            if (lastSeen.TryGetValue(bottle, out var before) && dt > 0f) velocity[bottle] = (now - before) / dt;
            lastSeen[bottle] = now;
        }
    }

    void MoveFinger(InputState next, Vector2 drag)
    {
        if (!fingerDown)
        {
            // The finger has to be down a frame before its movement counts.
            finger = FingerHome;
            fingerDown = true;
        }
        else finger += drag;
        next.Fingers[1] = new FingerState { Down = true, Position = finger };
    }

    void HoldFinger(InputState next)
    {
        if (fingerDown) next.Fingers[1] = new FingerState { Down = true, Position = finger };
    }

    static float Angle(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }
}
