using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// Plays the range as a player does, through the pointer alone: it presses on the bow, drags back and down
/// away from the target over a moment, settles on the pull that sends a full-draw arrow into the bull, and lets
/// go. Call <see cref="Step"/> once a frame; it writes the next frame's pointer into <see cref="Pointer"/>.
/// </summary>
public sealed class ArcheryBot
{
    /// <summary>Seconds between the arrow landing and the next press.</summary>
    public float thinkSeconds = 0.35f;

    /// <summary>Seconds the drag takes.</summary>
    public float dragSeconds = 0.45f;

    /// <summary>Pulled a little past a full draw, so the draw is full however the ray rounds.</summary>
    public float pullDistance = bowAndArrow.FullDrawDistance * 1.03f;

    public readonly ScriptedInput Pointer = new();

    enum Phase { Waiting, Dragging, Settling, Releasing }

    Phase phase;
    float clock;
    Vector2 from, to;
    SceneObject? lastArrow;
    bowAndArrow? targetOf;
    Func<float, Vector3>? targetAt;

    public int Shots { get; private set; }

    public void Step(bowAndArrow bow, float dt)
    {
        var camera = bow.mainCamera;
        if (camera is null) return;
        var screen = bow.World.Screen;
        clock += dt;
        switch (phase)
        {
            case Phase.Waiting:
                if (bow.gameState != bowAndArrow.GameStates.game || bow.ArrowShot || !SceneObject.IsAlive(bow.Arrow)) { clock = 0f; return; }
                if (bow.Arrow == lastArrow || clock < thinkSeconds) return;
                lastArrow = bow.Arrow;
                from = Screen(camera, PullPoint(bow, 0f, 0f), screen);
                to = Screen(camera, PullPoint(bow, 0.35f), screen);
                Pointer.PointerDown(from);
                phase = Phase.Dragging;
                clock = 0f;
                return;
            case Phase.Dragging:
                Pointer.PointerMove(Vector2.Lerp(from, to, Math.Clamp(clock / dragSeconds, 0f, 1f)));
                if (clock >= dragSeconds) phase = Phase.Settling;
                return;
            case Phase.Settling:
                // Aimed for a loosing two frames from now: the pull is read next frame, the release the frame after.
                if (targetOf != bow)
                {
                    targetOf = bow;
                    targetAt = TargetAt(bow);
                }
                var angle = ArcheryAim.Angle(bow.Transform.Position, 1f, bow.Wind, bow.World.Physics.Gravity.Y, targetAt!, 3f * dt);
                Pointer.PointerMove(Screen(camera, PullPoint(bow, angle ?? 0.35f), screen));
                phase = Phase.Releasing;
                return;
            case Phase.Releasing:
                Pointer.PointerUp();
                Shots++;
                phase = Phase.Waiting;
                clock = 0f;
                return;
        }
    }

    /// <summary>Where the bow's target will be, in world space, some seconds ahead.</summary>
    public static Func<float, Vector3> TargetAt(bowAndArrow bow)
    {
        var target = bow.target!;
        var sway = target.GetComponent<TargetSway>();
        var parent = target.Parent?.Transform;
        return ahead =>
        {
            var local = sway is not null ? sway.PositionAt(ahead) : target.Transform.LocalPosition;
            return parent is null ? local : parent.TransformPoint(local);
        };
    }

    /// <summary>The point on the draw plane that aims the bow <paramref name="angle"/> radians up at a full draw.</summary>
    Vector3 PullPoint(bowAndArrow bow, float angle) => PullPoint(bow, angle, pullDistance);

    /// <summary>The point on the draw plane <paramref name="distance"/> behind the bow for an aim <paramref name="angle"/> radians up.</summary>
    public static Vector3 PullPoint(bowAndArrow bow, float angle, float distance)
    {
        var at = bow.Transform.Position;
        return new Vector3(at.X - MathF.Cos(angle) * distance, at.Y - MathF.Sin(angle) * distance, ArcheryRange.DrawPlaneZ);
    }

    public static Vector2 Screen(Camera camera, Vector3 world, Engine.Screen screen)
    {
        var p = camera.WorldToScreenPoint(world, screen);
        return new Vector2(p.X, p.Y);
    }
}
