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

    // The clock's own motions, stepped once a frame after the updates (see LateUpdate) instead of a routine each,
    // so a hit, a shot or a new clock makes no garbage. Each takes its first step when it starts, as a routine
    // would, and the next ones in the frames after.
    Turning arrowTurning;
    Turning otherTurning;
    ScaleMotion scaling;
    // The shooter's snapshots waiting to be taken (game time), a moment after it became the shooter.
    readonly double[] snapshotsDue = new double[4];
    readonly long[] snapshotsFrom = new long[4];
    int snapshotsWaiting;

    struct Turning
    {
        public Transform? Turned;
        public float Sign;
        public long From;
    }

    enum ScaleKind : byte { None, Grow, Shrink, Bounce }

    struct ScaleMotion
    {
        public ScaleKind Kind;
        public int Phase;
        public float T;
        public float Duration;
        public Vector3 Start;
        public Vector3 End;
        public long From;
    }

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
            arrowTurning.Turned = null;
            if (arrow is not null) StartTurning(ref arrowTurning, arrow.Transform);
            TakeShooterSnapshotSoon();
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
                otherTurning.Turned = null;
                StartTurning(ref otherTurning, other.Transform);
            }
        }
    }

    /// <summary>A hand turns at <see cref="arrowRotatingSpeed"/> every frame, the way the clock turned when it started.</summary>
    void StartTurning(ref Turning turning, Transform turned)
    {
        turning.Turned = turned;
        turning.Sign = arrowRotatingDirection == ArrowRotatingDirection.COUNTER_CLOCKWISE ? 1f : -1f;
        turning.From = Time.FrameCount;
        Turn(turning);
    }

    void Turn(in Turning turning)
    {
        float degrees = arrowRotatingSpeed * turning.Sign * Time.Delta;
        turning.Turned!.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    void TakeShooterSnapshotSoon()
    {
        if (snapshotsWaiting == snapshotsDue.Length) return;
        snapshotsDue[snapshotsWaiting] = Time.Now + (gameController?.clockScaleUpTime ?? 0.3f);
        snapshotsFrom[snapshotsWaiting] = Time.FrameCount;
        snapshotsWaiting++;
    }

    void TakeDueSnapshots()
    {
        for (int i = 0; i < snapshotsWaiting;)
        {
            if (snapshotsFrom[i] >= Time.FrameCount || Time.Now < snapshotsDue[i] - 1e-7) { i++; continue; }
            snapshotsWaiting--;
            snapshotsDue[i] = snapshotsDue[snapshotsWaiting];
            snapshotsFrom[i] = snapshotsFrom[snapshotsWaiting];
            if (gameController is not null) gameController.lastShootingClock = SnapshotInto(gameController.lastShootingClock);
        }
    }

    /// <summary>This clock as a level record would hold it, where it stands now.</summary>
    public ClockData Snapshot() => SnapshotInto(null);

    /// <summary>The same, written over <paramref name="record"/> (a new one when null), so the shooter's record is kept in one object.</summary>
    public ClockData SnapshotInto(ClockData? record)
    {
        record ??= new ClockData();
        var scale = Transform.LocalScale;
        record.isShootingClock = isShootingClock;
        record.clockType = clockType;
        record.arrowRoratingDirection = arrowRotatingDirection;
        record.arrowRotatingSpeed = arrowRotatingSpeed;
        record.position = Position2D;
        record.scale = new Vector2(scale.X, scale.Y);
        return record;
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

    /// <summary>Grows the clock in from nothing to its size.</summary>
    public void ScaleClockUp()
    {
        isScalingUp = true;
        StartScaling(ScaleKind.Grow, Vector3.Zero, Flat(Transform.LocalScale), gameController?.clockScaleUpTime ?? 0.3f);
    }

    /// <summary>Stops everything this clock runs, then shrinks it away and destroys it.</summary>
    public void ScaleDownAndDestroy()
    {
        StopMotions();
        StartScaling(ScaleKind.Shrink, Flat(Transform.LocalScale), Vector3.Zero, gameController?.clockScaleDownTime ?? 0.3f);
    }

    // The hit bounce is a squash: a tenth wider and a tenth flatter, and back, so the hit reads as a knock.
    void Bounce()
    {
        var start = Flat(Transform.LocalScale);
        squashRest = start;
        StartScaling(ScaleKind.Bounce, start, new Vector3(start.X * 1.12f, start.Y * 0.88f, 0f), gameController?.clockScaleBounceTime ?? 0.1f);
    }

    void StartScaling(ScaleKind kind, Vector3 start, Vector3 end, float duration)
    {
        scaling = new ScaleMotion { Kind = kind, Start = start, End = end, Duration = duration, From = Time.FrameCount };
        StepScaling();
    }

    /// <summary>One frame of the grow, shrink or squash (the squash goes out to its end and back in two halves).</summary>
    void StepScaling()
    {
        ref var m = ref scaling;
        if (m.Phase == 0)
        {
            if (m.T < m.Duration)
            {
                m.T += Time.Delta;
                Transform.LocalScale = Vector3.Lerp(m.Start, m.End, Math.Min(1f, m.T / m.Duration));
                return;
            }
            if (m.Kind == ScaleKind.Bounce)
            {
                m.Phase = 1;
                m.T = 0f;
            }
        }
        if (m.Phase == 1 && m.T < m.Duration)
        {
            m.T += Time.Delta;
            Transform.LocalScale = Vector3.Lerp(m.End, m.Start, Math.Min(1f, m.T / m.Duration));
            return;
        }
        var kind = m.Kind;
        m.Kind = ScaleKind.None;
        switch (kind)
        {
            case ScaleKind.Grow:
                isScalingUp = false;
                break;
            case ScaleKind.Shrink:
                World.Destroy(Owner);
                break;
            case ScaleKind.Bounce:
                Transform.LocalScale = m.Start;
                squashRest = null;
                break;
        }
    }

    void StopMotions()
    {
        arrowTurning.Turned = null;
        otherTurning.Turned = null;
        scaling.Kind = ScaleKind.None;
        snapshotsWaiting = 0;
    }

    // What the clock runs stops when it is switched off, as its routines did.
    protected override void OnDisable() => StopMotions();

    protected override void LateUpdate()
    {
        long frame = Time.FrameCount;
        if (arrowTurning.Turned is not null && arrowTurning.From < frame) Turn(arrowTurning);
        if (otherTurning.Turned is not null && otherTurning.From < frame) Turn(otherTurning);
        if (scaling.Kind != ScaleKind.None && scaling.From < frame) StepScaling();
        if (snapshotsWaiting > 0) TakeDueSnapshots();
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
                if (GameManager.gameMode[World] == GameMode.Endless) World.Singles.Get<ScoreManager>()?.AddScore(1);
                if (World.Singles.Get<SoundManager1>() is { } sounds)
                    sounds.PlaySound(clockType == ClockType.NORMAL ? sounds.hitNormalClock : sounds.hitUnNormalClock, true, 1f);
                game.PlayHit(Position2D);
            }
            isShootingClock = true;
            game.lastShootingClock = SnapshotInto(game.lastShootingClock);
            UpdateClockState();
            if (!isScalingUp) Bounce();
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
