namespace Housewarming.Engine.Animation;

/// <summary>
/// Advances every enabled animator once a frame on game time, after routines, delayed calls and tweens,
/// so a trigger set anywhere in a frame's updates shows in that frame, before the late hooks.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    readonly List<Animator> animators = new();

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    public override void AfterUpdate()
    {
        float dt = World.Clock.Delta;
        for (int i = 0; i < animators.Count; i++) animators[i].Advance(dt);
    }
}
