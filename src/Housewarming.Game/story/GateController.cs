using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Tweens;
using Housewarming.Game.Home;

namespace Housewarming.Game.Story;

/// <summary>
/// A garden gate: while Rodi stands in its volume the leaf swings open the way he is walking, and it
/// swings shut once he has left. It leaves him alone while he hurries to a task.
/// </summary>
public sealed class GateController : Component, ITriggerStayHandler, ITriggerExitHandler
{
    public const float SwingSeconds = 0.15f;
    public const float OpenAngle = 90f;

    public SceneObject? Gate;
    public bool opened;

    bool OnTask => World.Singles.Get<MainGameManager>() is { DoingTask: true };

    public void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(SceneTags.Player) || OnTask || opened || Gate is null) return;
        var walker = other.Owner.Parent ?? other.Owner;
        float dot = Vector3.Dot(walker.Transform.Forward, Transform.Forward);
        if (dot > 0f)
        {
            opened = true;
            Log("My Direction");
            Tween.LocalRotate(Gate, new Vector3(0f, OpenAngle, 0f), SwingSeconds);
        }
        else if (dot < 0f)
        {
            opened = true;
            Log("Other Direction");
            Tween.LocalRotate(Gate, new Vector3(0f, -OpenAngle, 0f), SwingSeconds);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(SceneTags.Player) || OnTask || !opened || Gate is null) return;
        Tween.LocalRotate(Gate, Vector3.Zero, SwingSeconds);
        opened = false;
    }
}
