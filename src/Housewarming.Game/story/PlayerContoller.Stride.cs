using Housewarming.Engine.Animation;
using Housewarming.Engine.Navigation;

namespace Housewarming.Game.Story;

public sealed partial class PlayerContoller
{
    // True while the animator is showing the walk cycle.
    bool strideShown;

    /// <summary>
    /// A point's volume puts him in idle a few steps before he arrives, and the agent carries him the
    /// rest of the way: his legs keep walking until he really stops, so he never glides in a standing pose.
    /// Fast walks to a task play the walk cycle faster, so his feet keep up with the ground.
    /// </summary>
    void KeepStride()
    {
        if (animator is null || playerAgent is null) return;
        bool moving = playerAgent.IsActiveAndEnabled && playerAgent.Velocity.LengthSquared() > 0.09f;
        bool standing = moveFSM is MoveFSM.idle or MoveFSM.turnToFace;
        if (standing && moving && !strideShown)
        {
            animator.ResetTrigger(CharacterAnimations.Idle);
            animator.SetTrigger(CharacterAnimations.Walk);
            strideShown = true;
        }
        else if (standing && !moving && strideShown && moveFSM == MoveFSM.idle)
        {
            animator.SetTrigger(CharacterAnimations.Idle);
            strideShown = false;
        }
        animator.Speed = strideShown ? Math.Clamp(playerAgent.Speed / StrollSpeed, 1f, 2.5f) : 1f;
    }

    /// <summary>
    /// Back from being hidden (the home world goes away while a mini-game plays): the agent lost its path
    /// and the animator started over, so ask for the path again and show the pose of the state he is in.
    /// </summary>
    protected override void OnEnable()
    {
        if (canMove) OnWay = false;
        if (animator is null) return;
        string pose = moveFSM switch
        {
            MoveFSM.move => CharacterAnimations.Walk,
            MoveFSM.turnToFace => strideShown ? CharacterAnimations.Walk : CharacterAnimations.Idle,
            MoveFSM.dwarf => CharacterAnimations.Dwarf,
            MoveFSM.LookAround => CharacterAnimations.LookAround,
            MoveFSM.Victory => CharacterAnimations.Victory,
            MoveFSM.TalkingPhone => CharacterAnimations.TalkingPhone,
            MoveFSM.Sit => CharacterAnimations.Sit,
            _ => CharacterAnimations.Idle,
        };
        animator.SetTrigger(pose);
    }

    /// <summary>
    /// The walkable area was baked again (a prop now stands somewhere): step out of anything that now
    /// covers him, or out of a corner it cut off, and if he is walking drop the old path at once and ask
    /// again, since the old one may run through the prop or, once he has stepped out, through a wall; then
    /// try again the points he could not reach before.
    /// </summary>
    public void NavigationChanged(NavArea area)
    {
        var position = Transform.Position;
        if (area.RegionOf(position) != 0 && area.TryNearestPoint(position, 0, out var nearest)) PutAt(nearest);
        if (canMove)
        {
            OnWay = false;
            playerAgent?.ResetPath();
        }
        unreachable.Clear();
    }
}
