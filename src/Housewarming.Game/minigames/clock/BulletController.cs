using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics2D;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// A bullet in flight: straight on at the controller's bullet speed, mirrored by the walls, and lost once it
/// leaves the screen (or enters its lowest tenth), which ends the attempt.
/// </summary>
public sealed class BulletController : Component, ITriggerEnter2DHandler
{
    public const string RightWall = "RightWall";
    public const string LeftWall = "LeftWall";
    public const string TopWall = "TopWall";
    public const string BottomWall = "BottomWall";

    /// <summary>Raised on every missed shot of the game.</summary>
    public static readonly WorldValue<Action> ShotMissed = new();

    public Vector2 movingDirection;
    public bool stop;
    public GameManager? gameController;
    public Vector2 bulletPos;

    /// <summary>Set by the first clock it enters, so a bullet touching two clocks at once turns only one.</summary>
    internal bool hasHit;

    internal bool CanHit => !stop && !hasHit;

    /// <summary>Sends a bullet (a fresh one or one back from the board's pool) off from where it stands.</summary>
    public void Launch(Vector2 direction)
    {
        movingDirection = direction;
        stop = false;
        hasHit = false;
        var p = Transform.Position;
        bulletPos = new Vector2(p.X, p.Y);
    }

    protected override void Start()
    {
        gameController = World.FindObjectOfType<GameManager>();
        var p = Transform.Position;
        bulletPos = new Vector2(p.X, p.Y);
    }

    protected override void Update()
    {
        if (stop || gameController is not { } game) return;
        bulletPos += movingDirection * game.bulletSpeed * Time.Delta;
        Transform.Position = new Vector3(bulletPos, 0f);

        var viewport = game.WorldToViewport(bulletPos);
        // The bottom bound is 0.1, not −0.1: the lowest tenth of the screen (the shoot button's strip) already loses the bullet.
        bool missed = viewport.Y > 1.1f || viewport.Y < 0.1f || viewport.X < -0.1f || viewport.X > 1.1f;
        if (!missed) return;

        ShotMissed[World]?.Invoke();
        game.ShowMiss(bulletPos);
        game.OnShotMissed();
        stop = true;
        TemplatePool.ReturnOrDestroy(Owner);
    }

    public void OnTriggerEnter2D(Trigger2D other)
    {
        if (stop) return;
        var normal = other.Tag switch
        {
            RightWall => new Vector2(1f, 0f),
            LeftWall => new Vector2(-1f, 0f),
            TopWall => new Vector2(0f, -1f),
            BottomWall => new Vector2(0f, 1f),
            _ => Vector2.Zero,
        };
        if (normal == Vector2.Zero) return;
        var v = Vector2.Normalize(movingDirection);
        movingDirection = v - 2f * Vector2.Dot(v, normal) * normal;
    }
}
