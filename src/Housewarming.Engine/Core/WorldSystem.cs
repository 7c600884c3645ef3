namespace Housewarming.Engine;

/// <summary>
/// A service the world steps at fixed places of the frame (UI events, 2D triggers, tweens, physics).
/// Each hook is called once per frame, or once per fixed step, in the order systems were added.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Right after input was sampled: pointer and key events are dispatched here.</summary>
    public virtual void AfterInput() { }

    /// <summary>Once per fixed step of game time, after the components' fixed-step hooks.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>After routines and delayed calls, before the late hooks (tweens advance here).</summary>
    public virtual void AfterUpdate() { }

    /// <summary>An object is being destroyed; let go of anything that refers to it.</summary>
    public virtual void ObjectDestroyed(SceneObject obj) { }
}
