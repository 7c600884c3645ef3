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
    /// The walkable area was baked again (a prop now stands somewhere): step out of anything that now
    /// covers him, and ask again for a path if he is walking, since the old one may run through the prop.
    /// </summary>
    public void NavigationChanged(NavArea area)
    {
        var position = Transform.Position;
        if (!area.IsWalkable(position) && area.TryNearestPoint(position, out var nearest)) Transform.Position = nearest;
        if (canMove) OnWay = false;
    }
}
