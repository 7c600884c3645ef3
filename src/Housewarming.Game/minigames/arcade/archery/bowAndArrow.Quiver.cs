using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// The bow's quiver: spent arrows are parked far below the field rather than destroyed or switched off, so
/// their physics bodies live on, the next arrow strung is a spare one, and a level's steady play makes no garbage.
/// </summary>
public sealed partial class bowAndArrow
{
    static readonly Vector3 ParkingSpot = new(0f, -500f, 0f);

    readonly List<SceneObject> spentArrows = new();

    /// <summary>An arrow that is done: parked out of sight and kept for the next one (the camera lets go of it).</summary>
    public void Recycle(SceneObject done)
    {
        if (CameraMovement is { } follow && follow.arrow == done) follow.arrow = null;
        if (done == arrow) arrow = null;
        if (done.GetComponent<rotateArrow>() is not { } flight)
        {
            World.Destroy(done);
            return;
        }
        done.Name = "spent arrow";
        done.SetParent(gameManager ?? Owner.Parent);
        flight.Park(ParkingSpot);
        if (!spentArrows.Contains(done)) spentArrows.Add(done);
    }

    /// <summary>
    /// Two arrows take turns (one on the string while the last one fades in the target), so the second is made
    /// and parked when the level starts, with the first points and miss labels, rather than during play.
    /// </summary>
    void WarmUp()
    {
        if (arrowTemplate is not null && spentArrows.Count == 0 && !warmedUp)
        {
            var spare = Templates.Instantiate(arrowTemplate, Owner);
            if (spare.GetComponent<rotateArrow>() is { } flight) flight.bow = Owner;
            Recycle(spare);
        }
        warmedUp = true;
        var parent = labelParent ?? gameCanvas;
        if (pointsTemplate is not null) pointsPool ??= new TemplatePool(pointsTemplate, parent, warm: 1);
        // Two misses can be on screen at once: the next arrow comes straight after a miss.
        if (missTemplate is not null) missPool ??= new TemplatePool(missTemplate, parent, warm: 2);
    }

    bool warmedUp;

    SceneObject TakeArrow()
    {
        while (spentArrows.Count > 0)
        {
            var spare = spentArrows[^1];
            spentArrows.RemoveAt(spentArrows.Count - 1);
            if (!SceneObject.IsAlive(spare)) continue;
            spare.SetParent(Owner);
            return spare;
        }
        return Templates.Instantiate(arrowTemplate ?? throw new InvalidOperationException("The bow has no arrow template."), Owner);
    }
}
