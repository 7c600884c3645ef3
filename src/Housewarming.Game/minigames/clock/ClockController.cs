using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics2D;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// One clock of the board: its look as the shooter (dark face, light ring and firing hand) or as a waiting clock
/// (light face with a turning hand, or a special kind's emblem), the grow, shrink and bounce, and what a bullet
/// entering it does.
/// </summary>
public sealed class ClockController : Component, ITriggerEnter2DHandler
{
    public static readonly Color ShooterFace = Color.Black;
    public static readonly Color ShooterMarks = Color.White;
    public static readonly Color WaitingFace = Color.White;

    /// <summary>Ring drawn around the shooting clock.</summary>
    public SceneObject? circle;
    /// <summary>The firing hand; its first child marks the tip.</summary>
    public SceneObject? arrow;
    /// <summary>A waiting clock's turning hand, or a special clock's emblem.</summary>
    public SceneObject? other;

    public ClockType clockType;
    public ArrowRotatingDirection arrowRotatingDirection;
    /// <summary>Degrees per second, read every frame.</summary>
    public float arrowRotatingSpeed;
    public bool isShootingClock;

    public GameManager? gameController;
    public Sprite2D? clockRenderer;
    public Sprite2D? circleRenderer;
    public Sprite2D? arrowRenderer;
    public Sprite2D? otherRenderer;
    public bool isScalingUp;

    readonly List<Sprite2D> emblemParts = new();
    readonly List<Sprite2D> arrowParts = new();
    Routine? otherTurning;
    Routine? arrowTurning;

    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    protected override void Wake()
    {
        gameController = World.FindObjectOfType<GameManager>();
        clockRenderer = GetComponent<Sprite2D>();
        circleRenderer = circle?.GetComponent<Sprite2D>();
        arrowRenderer = arrow?.GetComponent<Sprite2D>();
        otherRenderer = other?.GetComponent<Sprite2D>();
        other?.GetComponentsInChildren(emblemParts, includeInactive: true);
        arrow?.GetComponentsInChildren(arrowParts, includeInactive: true);
    }

    /// <summary>Applies the look and motion of a shooter or of a waiting clock.</summary>
    public void UpdateClockState()
    {
        if (isShootingClock)
        {
            other?.SetActive(false);
            arrow?.SetActive(true);
            circle?.SetActive(true);
            if (clockRenderer is not null) clockRenderer.Color = ShooterFace;
            if (circleRenderer is not null) circleRenderer.Color = ShooterMarks;
            foreach (var part in arrowParts) part.Color = ShooterMarks;
            if (arrow is not null && other is not null) arrow.Transform.LocalRotation = other.Transform.LocalRotation;
            StopRoutine(arrowTurning);
            if (arrow is not null) arrowTurning = StartRoutine(Turn(arrow.Transform));
            StartRoutine(TakeShooterSnapshot());
        }
        else
        {
            arrow?.SetActive(false);
            circle?.SetActive(false);
            other?.SetActive(true);
            if (clockRenderer is not null) clockRenderer.Color = WaitingFace;
            var theme = gameController?.color ?? Color.Black;
            foreach (var part in emblemParts) part.Color = theme;
            if (clockType == ClockType.NORMAL && other is not null)
            {
                StopRoutine(otherTurning);
                otherTurning = StartRoutine(Turn(other.Transform));
            }
        }
    }

    IEnumerator<Wait> Turn(Transform turned)
    {
        float sign = arrowRotatingDirection == ArrowRotatingDirection.COUNTER_CLOCKWISE ? 1f : -1f;
        while (true)
        {
            float degrees = arrowRotatingSpeed * sign * Time.Delta;
            turned.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> TakeShooterSnapshot()
    {
        yield return Wait.Seconds(gameController?.clockScaleUpTime ?? 0.3f);
        if (gameController is not null) gameController.lastShootingClock = Snapshot();
    }

    /// <summary>This clock as a level record would hold it, where it stands now.</summary>
    public ClockData Snapshot()
    {
        var scale = Transform.LocalScale;
        return new ClockData
        {
            isShootingClock = isShootingClock,
            clockType = clockType,
            arrowRoratingDirection = arrowRotatingDirection,
            arrowRotatingSpeed = arrowRotatingSpeed,
            position = Position2D,
            scale = new Vector2(scale.X, scale.Y),
        };
    }

    /// <summary>World position of the firing hand's tip.</summary>
    public Vector2 BulletPosition()
    {
        var tip = Tip();
        return new Vector2(tip.X, tip.Y);
    }

    /// <summary>
    /// Unit vector from the hand's pivot to its tip. Taken from the hand's turn, which is the same thing for a
    /// clock of even scale, so a clock squashed by a hit (or shrunk to nothing) still fires where its hand points.
    /// </summary>
    public Vector2 ShootingDirection()
    {
        if (arrow is null) return Vector2.UnitY;
        var tip = arrow.ChildCount > 0 ? arrow.GetChild(0).Transform.LocalPosition : Vector3.UnitY;
        if (tip.LengthSquared() < 1e-12f) tip = Vector3.UnitY;
        var along = Vector3.Transform(tip, arrow.Transform.Rotation);
        var d = new Vector2(along.X, along.Y);
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    Vector3 Tip()
    {
        if (arrow is not { ChildCount: > 0 }) return Transform.Position;
        var tip = arrow.GetChild(0).Transform;
        if (squashRest is not { } rest || arrow.Parent != Owner) return tip.Position;
        // While a hit squashes the clock, the hand fires from where its tip stands on the clock at rest:
        // the squash is for the eye and never moves a shot.
        var onClock = Vector3.Transform(tip.LocalPosition, arrow.Transform.LocalMatrix);
        return Transform.Position + Vector3.Transform(onClock * new Vector3(rest.X, rest.Y, 1f), Transform.Rotation);
    }

    Vector3? squashRest;

    public void ScaleClockUp() => StartRoutine(GrowIn());

    /// <summary>Stops everything this clock runs, then shrinks it away and destroys it.</summary>
    public void ScaleDownAndDestroy()
    {
        StopAllRoutines();
        StartRoutine(ShrinkAway());
    }

    IEnumerator<Wait> GrowIn()
    {
        isScalingUp = true;
        var full = Flat(Transform.LocalScale);
        float duration = gameController?.clockScaleUpTime ?? 0.3f;
        for (float t = 0f; t < duration;)
        {
            t += Time.Delta;
            Transform.LocalScale = Vector3.Lerp(Vector3.Zero, full, Math.Min(1f, t / duration));
            yield return Wait.NextFrame;
        }
        isScalingUp = false;
    }

    IEnumerator<Wait> ShrinkAway()
    {
        var start = Flat(Transform.LocalScale);
        float duration = gameController?.clockScaleDownTime ?? 0.3f;
        for (float t = 0f; t < duration;)
        {
            t += Time.Delta;
            Transform.LocalScale = Vector3.Lerp(start, Vector3.Zero, Math.Min(1f, t / duration));
            yield return Wait.NextFrame;
        }
        World.Destroy(Owner);
    }

    // The hit bounce is a squash: a tenth wider and a tenth flatter, and back, so the hit reads as a knock.
    IEnumerator<Wait> Bounce()
    {
        var start = Flat(Transform.LocalScale);
        var peak = new Vector3(start.X * 1.12f, start.Y * 0.88f, 0f);
        squashRest = start;
        float half = gameController?.clockScaleBounceTime ?? 0.1f;
        for (float t = 0f; t < half;)
        {
            t += Time.Delta;
            Transform.LocalScale = Vector3.Lerp(start, peak, Math.Min(1f, t / half));
            yield return Wait.NextFrame;
        }
        for (float t = 0f; t < half;)
        {
            t += Time.Delta;
            Transform.LocalScale = Vector3.Lerp(peak, start, Math.Min(1f, t / half));
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = start;
        squashRest = null;
    }

    static Vector3 Flat(Vector3 scale) => new(scale.X, scale.Y, 0f);

    public void OnTriggerEnter2D(Trigger2D other)
    {
        // Only bullets count: walls and neighbouring clocks touch clocks too.
        if (other.GetComponent<BulletController>() is not { } bullet || !bullet.CanHit) return;
        if (isShootingClock) return;
        var game = gameController;
        if (game is null) return;
        bullet.hasHit = true;
        bool play = game.gameEnvironment == GameEnvironment.PLAY;

        if (game.CountClocks() == 1)
        {
            if (play)
            {
                bool starred = game.RecordPassedLevel();
                game.PlayBurst(starred ? game.passLevelWithStarParticle : game.passLevelParticle, Vector2.Zero);
                if (game.gameplayUI is not null) game.gameplayUI.stopCountTime = true;
            }
            game.passLevel = true;
            game.gameOver = false;
            game.walls?.SetActive(false);
            World.Destroy(Owner);
        }
        else
        {
            if (play)
            {
                if (GameManager.gameMode == GameMode.Endless) ScoreManager.Instance?.AddScore(1);
                if (SoundManager1.Instance is { } sounds)
                    sounds.PlaySound(clockType == ClockType.NORMAL ? sounds.hitNormalClock : sounds.hitUnNormalClock, true, 1f);
                game.PlayHit(Position2D);
            }
            isShootingClock = true;
            game.lastShootingClock = Snapshot();
            UpdateClockState();
            if (!isScalingUp) StartRoutine(Bounce());
            switch (clockType)
            {
                case ClockType.BIG_BULLET: game.HandleBigBulletEvent(); break;
                case ClockType.FILL_GRID: game.HandleFillGridEvent(); break;
                case ClockType.SPEED_UP: game.HandleChangeSpeedEvent(isTurnDown: false); break;
                case ClockType.SPEED_DOWN: game.HandleChangeSpeedEvent(isTurnDown: true); break;
                case ClockType.WALL: game.HandleWallEvent(); break;
            }
        }
        TemplatePool.ReturnOrDestroy(other.Owner);
    }
}
