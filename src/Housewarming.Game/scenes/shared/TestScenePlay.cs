using Housewarming.Engine;

namespace Housewarming.Game.Scenes;

/// <summary>
/// One game's part of its developer scene under the shared <see cref="TestSceneDriver"/>: how it starts and
/// continues a level, what its self-play key hands over, where the next level is and any keys of its own.
/// </summary>
public abstract class TestScenePlay
{
    TestSceneDriver? driver;

    /// <summary>The driver this part runs under.</summary>
    protected TestSceneDriver Driver => driver ?? throw new InvalidOperationException("The developer scene's part has not started.");

    protected World World => Driver.World;

    /// <summary>The game's root object, which carries the driver and the hub link.</summary>
    protected SceneObject Root => Driver.Owner;

    internal void Attach(TestSceneDriver owner) => driver = owner;

    /// <summary>The scene loaded again to move on to the next level.</summary>
    public abstract string Scene { get; }

    /// <summary>The level the scene opens with, kept for the running game so a reload opens the one moved on to.</summary>
    public abstract WorldValue<int> Level { get; }

    /// <summary>The level after <paramref name="level"/>.</summary>
    public abstract int NextLevel(int level);

    /// <summary>The key that hands the controls to the bot, or back.</summary>
    public virtual Key SelfPlayKey => Key.A;

    /// <summary>Game seconds from a win to what follows it.</summary>
    public virtual float WinPause => 2.5f;

    /// <summary>After a win the same level is set up again in place (the scene stays at its busiest) rather than the next one loaded.</summary>
    public virtual bool ReplaysAfterWin => false;

    /// <summary>The next-level key sets the next level up in place rather than loading the scene again.</summary>
    public virtual bool MovesOnInPlace => false;

    /// <summary>Whether the bot has the controls.</summary>
    public abstract bool SelfPlay { get; set; }

    /// <summary>Finds the game's parts and starts <paramref name="level"/>.</summary>
    public abstract void Begin(int level);

    /// <summary>Carries on after a loss, as the hub's continue does.</summary>
    public abstract void Continue();

    /// <summary>Sets <paramref name="level"/> up again in place (see <see cref="ReplaysAfterWin"/> and <see cref="MovesOnInPlace"/>).</summary>
    public virtual void Replay(int level) { }

    /// <summary>Each frame, after the shared keys: the game's own keys and its bot's hands.</summary>
    public virtual void Step(Input input, float delta) { }

    /// <summary>The scene is going: what the part lent (the input feed) goes back.</summary>
    public virtual void End() { }
}
