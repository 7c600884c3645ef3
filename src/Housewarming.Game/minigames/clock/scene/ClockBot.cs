using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// A player made of input: it presses Space, as the HUD's hint says, when the shooting hand points at a clock
/// a shot can reach (a fill-grid clock only when it is the last, or after <see cref="ClockAim.PatienceSeconds"/>
/// of waiting for anything else). Whatever the wrapped source reports passes through; with
/// <see cref="Enabled"/> off it passes everything through.
/// <para>
/// Given a <see cref="Hand"/> it plays like a person instead (<see cref="LikeAPerson"/>): once a new clock has
/// become the shooter it takes a moment to react, then watches the hand come round, picks the moment it will
/// point at the middle of the next clock it can reach (one a little way off, never one that is upon it), and
/// presses then, a little early or late, holding the key for a tap's length.
/// </para>
/// </summary>
public sealed class ClockBot : IInputSource
{
    // A person times a press for a moment they see coming; one closer than this they let go by.
    const float ShortestLead = 0.15f;
    // The steps in which the bot looks ahead along the hand's sweep, in seconds.
    const float LookStep = 1f / 240f;

    readonly List<ClockController> clocks = new();
    GameManager? game;
    ClockController? seenShooter;
    float seenSpeed;
    double readyAt;
    double pressAt = -1;
    double waitingSince;
    float holdSeconds;
    bool pressedLastFrame;

    public ClockBot(IInputSource? inner = null) => Inner = inner;

    /// <summary>The bot that plays like a person, its hand drawn from <paramref name="seed"/>.</summary>
    public static ClockBot LikeAPerson(int seed, IInputSource? inner = null) => new(inner) { Hand = new HumanHand(seed) };

    /// <summary>The source whose input passes through.</summary>
    public IInputSource? Inner { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>A person's imprecision; none for the perfect bot.</summary>
    public HumanHand? Hand { get; init; }

    public int Presses { get; private set; }

    public void Sample(InputState next, World world)
    {
        if (Inner is { } inner) inner.Sample(next, world);
        else
        {
            Array.Clear(next.KeysDown);
            Array.Clear(next.Fingers);
        }
        if (!Enabled) return;
        if (holdSeconds > 0f)
        {
            holdSeconds -= world.Clock.Delta;
            next.KeysDown[(int)Key.Space] = true;
            return;
        }
        if (pressedLastFrame)
        {
            // The key has to come up before it can go down again.
            pressedLastFrame = false;
            return;
        }
        if (game is null || game.IsDestroyed) game = world.FindObjectOfType<GameManager>();
        if (Ready(game) is not { } shooter)
        {
            seenShooter = null;
            pressAt = -1;
            return;
        }
        double now = world.Clock.Now;
        if (shooter != seenShooter)
        {
            seenShooter = shooter;
            seenSpeed = shooter.arrowRotatingSpeed;
            waitingSince = now;
            readyAt = now + (Hand?.ReactionDelay() ?? 0f);
            pressAt = -1;
        }
        if (now < readyAt) return;
        bool patienceOut = now - waitingSince > ClockAim.PatienceSeconds;
        float bulletScale = game!.isBigBulletClock && game.bigBulletTimeTemp > 0 ? game.bigBulletScaleUp : 1f;

        if (Hand is not { } hand)
        {
            if (ClockAim.Target(shooter, clocks, bulletScale, allowFillGrid: patienceOut) is not null) Press(next);
            return;
        }
        // A hand that changed speed (a speed clock was hit) is watched again.
        if (shooter.arrowRotatingSpeed != seenSpeed)
        {
            seenSpeed = shooter.arrowRotatingSpeed;
            pressAt = -1;
        }
        if (pressAt < 0)
        {
            if (PlanPress(shooter, bulletScale, patienceOut) is not { } inSeconds) return;
            pressAt = now + Math.Max(0f, inSeconds + hand.TimingError());
        }
        if (now + 1e-6 >= pressAt)
        {
            Press(next);
            holdSeconds = hand.TapSeconds() - world.Clock.Delta;
            pressAt = -1;
            // Until the next shooter, the bot only watches.
            readyAt = double.MaxValue;
        }
    }

    ClockController? Ready(GameManager? board)
    {
        if (board is not { allowShooting: true, gameOver: false, passLevel: false } || !board.Owner.ActiveInHierarchy || board.BulletInFlight) return null;
        board.CollectClocks(clocks);
        foreach (var clock in clocks)
            if (clock.isShootingClock) return clocks.Count > 1 ? clock : null;
        return null;
    }

    /// <summary>Seconds until the hand points at the middle of the next clock it can reach, a little way off; null if none.</summary>
    float? PlanPress(ClockController shooter, float bulletScale, bool allowFillGrid)
    {
        var pivot = shooter.Position2D;
        var tip = shooter.BulletPosition() - pivot;
        float reach = tip.Length();
        var now = shooter.ShootingDirection();
        float turnRate = shooter.arrowRotatingSpeed * MathF.PI / 180f
            * (shooter.arrowRotatingDirection == ArrowRotatingDirection.COUNTER_CLOCKWISE ? 1f : -1f);
        if (MathF.Abs(turnRate) < 1e-4f) return Aimed(shooter, pivot, reach, now, 0f, bulletScale, allowFillGrid) is null ? null : ShortestLead;
        float turn = MathF.Tau / MathF.Abs(turnRate);
        ClockController? inWindow = null;
        float start = 0f;
        for (float t = ShortestLead * 0.5f; t < ShortestLead + turn * 1.05f; t += LookStep)
        {
            var hit = Aimed(shooter, pivot, reach, now, turnRate * t, bulletScale, allowFillGrid);
            if (hit is not null && inWindow is null)
            {
                inWindow = hit;
                start = t;
            }
            else if (hit != inWindow)
            {
                float middle = (start + t - LookStep) * 0.5f;
                if (middle >= ShortestLead) return middle;
                inWindow = hit;
                start = t;
            }
        }
        return null;
    }

    ClockController? Aimed(ClockController shooter, Vector2 pivot, float reach, Vector2 now, float turn, float bulletScale, bool allowFillGrid)
    {
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var direction = new Vector2(now.X * cos - now.Y * sin, now.X * sin + now.Y * cos);
        return ClockAim.Target(shooter, pivot + direction * reach, direction, clocks, bulletScale, allowFillGrid: allowFillGrid);
    }

    void Press(InputState next)
    {
        next.KeysDown[(int)Key.Space] = true;
        pressedLastFrame = true;
        Presses++;
    }
}
