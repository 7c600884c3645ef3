using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Game.Home;

namespace Housewarming.Game.Story;

public sealed partial class PlayerContoller
{
    /// <summary>What he thinks when a prop lands in front of him; one is picked at random. Scene content.</summary>
    public string[] CheerThoughts = [];

    /// <summary>Seconds he takes to turn to a prop that has just landed.</summary>
    public const float CheerTurnSeconds = 0.3f;

    /// <summary>
    /// The close-up is about to be uncovered: a walk to the task spot that has not ended yet (he came from the far
    /// end of the garden) ends there now, behind the cover, so he stands facing the prop when the picker shows.
    /// </summary>
    public void StandAtTask()
    {
        if (!towardsTask || currentPoint is null || moveFSM is not (MoveFSM.move or MoveFSM.turnToFace)) return;
        if (canMove)
        {
            canMove = false;
            if (playerAgent is not null) playerAgent.Enabled = false;
            PutAt(OnMainGround(currentPoint.Transform.Position));
        }
        Transform.Rotation = currentPoint.Transform.Rotation;
        pathReached = false;
        ChangeState(MoveFSM.idle);
    }

    /// <summary>
    /// Where he may stand at <paramref name="spot"/>: on the ground that joins the rest, at the spot if it is there
    /// and else as near it as that ground allows, and at the ground's own height, so being put there never leaves
    /// him off the walkable area or above the lawn.
    /// </summary>
    Vector3 OnMainGround(Vector3 spot) =>
        World.Navigation.Area is { } area && area.TryNearestPoint(spot, 0, out var nearest) ? nearest : spot;

    /// <summary>Puts him at <paramref name="at"/> without a walk, and tells the door buttons which side of the door that is.</summary>
    void PutAt(Vector3 at)
    {
        Transform.Position = at;
        World.Singles.Get<DoorButtons>()?.Follow();
    }

    /// <summary>A prop has just landed at <paramref name="prop"/>: he turns to it, cheers and thinks something happy.</summary>
    public void CheerAt(Vector3 prop)
    {
        var toward = (prop - Transform.Position) with { Y = 0f };
        if (toward.LengthSquared() > 1e-4f)
            Tween.Rotate(Owner, EulerMath.ToEuler(EulerMath.LookRotation(toward, Vector3.UnitY)), CheerTurnSeconds, RotateMode.ShortestWay);
        ChangeState(MoveFSM.Victory);
        if (CheerThoughts.Length > 0 && ThinkerObj?.GetComponent<Thinker>() is { } bubble)
            bubble.PrintInstruction([CheerThoughts[World.Random.Next(CheerThoughts.Length)]]);
    }
}
