using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

/// <summary>The bottle gallery built as the hub spawns it, on the test stage, with its results counted.</summary>
sealed class BottleGallery : Stage
{
    public readonly SceneObject Root;
    public readonly BottleShooterManager Manager;
    public readonly GunController Gun;
    public readonly MouseLook Look;
    public int Wins;
    public int Losses;

    public BottleGallery(IReadOnlyList<LevelLayout>? levels = null, float? magazine = null) : base(seed: 3)
    {
        Root = BottleGameBuilder.Build(World, null, levels);
        Manager = Root.GetComponentInChildren<BottleShooterManager>()!;
        Gun = Root.GetComponentInChildren<GunController>()!;
        Look = Root.GetComponentInChildren<MouseLook>()!;
        if (magazine is { } size) Gun.perMagzineBullets = size;
        var link = Root.RequireComponent<MiniGameLink>();
        link.Won = () => Wins++;
        link.Lost = () => Losses++;
        World.Step(Frame);
    }

    /// <summary>One shelf straight ahead with <paramref name="bottles"/> bottles side by side, and that many bullets.</summary>
    public static LevelLayout Row(int bottles, int bullets, int toShoot = -1)
    {
        var spots = new BottleSpot[bottles];
        for (int i = 0; i < bottles; i++) spots[i] = new BottleSpot(BottleShape.Wine, i, (i - (bottles - 1) / 2f) * 0.6f, Scale: 1.2f);
        return new LevelLayout(bullets, toShoot < 0 ? bottles : toShoot, [new ShelfSpot(new Vector3(0f, 1.3f, 6f), bottles * 0.6f + 0.4f, spots)], []);
    }

    public BottleGallery Start(int level = 0)
    {
        Manager.StartLevel(level);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Presses and lets go of a key, as a player would (one frame down, one up).</summary>
    public void Tap(Engine.Key key) => Key(key);

    /// <summary>Fires once with Space and lets the shot happen.</summary>
    public void Shoot()
    {
        Tap(Engine.Key.Space);
        Step();
    }

    /// <summary>Turns the view straight at a world point, as the look control would have.</summary>
    public void LookAt(Vector3 point)
    {
        var eye = Look.Transform.Position;
        var to = point - eye;
        Look.rotationX = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        Look.rotationY = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        Look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Look.rotationX * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, Look.rotationY * MathF.PI / 180f);
        Step();
    }

    /// <summary>Looks at the middle of a bottle.</summary>
    public void LookAt(BottleExplosion bottle) => LookAt(bottle.Transform.Position + new Vector3(0f, 0.14f * bottle.Transform.LossyScale.Y, 0f));

    /// <summary>Looks up at the ceiling, where no bottle ever stands.</summary>
    public void LookAway() => LookAt(Look.Transform.Position + new Vector3(0f, 3f, 1.5f));

    public List<BottleExplosion> Bottles() => Manager.Levels[Manager.CurrentLevel].GetComponentsInChildren<BottleExplosion>();

    public bool FireEnabled => Gun.FireBtn!.Interactable;

    public bool ReloadEnabled => Gun.ReloadBtn!.Interactable;
}
