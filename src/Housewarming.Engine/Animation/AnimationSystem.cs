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
        if (IndexOf(animator) < 0) animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        int index = IndexOf(animator);
        if (index >= 0) animators.RemoveAt(index);
    }

    // By reference: the list's own search makes the type's equality comparer the first time, which may be
    // a figure switched on or off in the middle of play.
    int IndexOf(Animator animator)
    {
        for (int i = 0; i < animators.Count; i++)
            if (ReferenceEquals(animators[i], animator)) return i;
        return -1;
    }

    public override void AfterUpdate()
    {
        float dt = World.Clock.Delta;
        for (int i = 0; i < animators.Count; i++) animators[i].Advance(dt);
    }
}
