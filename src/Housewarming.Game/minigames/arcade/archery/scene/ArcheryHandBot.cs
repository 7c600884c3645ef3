using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// Plays the range as a person with a mouse does, through the same pointer as <see cref="ArcheryBot"/>: a moment
/// after a fresh arrow is on the string it presses somewhere near the bow, pulls back well past a full draw, settles
/// on an aim that is only as good as a hand (a few degrees out either way) and lets go a little early or late.
/// Call <see cref="Step"/> once a frame; it writes the next frame's pointer into <see cref="Pointer"/>.
/// </summary>
public sealed class ArcheryHandBot(int seed)
{
    /// <summary>How far back a person pulls, in full draws: past the full draw, so a short pull still draws it all.</summary>
    public float pullDraws = 1.3f;

    public readonly ScriptedInput Pointer = new();

    readonly HumanHand hand = new(seed);

    enum Phase { Waiting, Dragging, Settling, Holding }

    Phase phase;
    float clock, wait;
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
                if (bow.gameState != bowAndArrow.GameStates.game || bow.ArrowShot || !SceneObject.IsAlive(bow.Arrow) || bow.Arrow == lastArrow)
                {
                    clock = 0f;
                    return;
                }
                if (wait <= 0f) wait = hand.ReactionDelay();
                if (clock < wait) return;
                lastArrow = bow.Arrow;
                // Pressed wherever the hand happens to be: near the bow, a little ahead of it or above it.
                var press = ArcheryBot.PullPoint(bow, 0f, 0f) + new Vector3(hand.Between(0.3f, 4f), hand.Between(-0.8f, 2f), 0f);
                from = ArcheryBot.Screen(camera, press, screen);
                to = from + (ArcheryBot.Screen(camera, ArcheryBot.PullPoint(bow, 0.3f, pullDraws * bowAndArrow.FullDrawDistance), screen)
                    - ArcheryBot.Screen(camera, ArcheryBot.PullPoint(bow, 0f, 0f), screen));
                Pointer.PointerDown(from);
                phase = Phase.Dragging;
                wait = hand.Between(0.35f, 0.6f);
                clock = 0f;
                return;
            case Phase.Dragging:
                Pointer.PointerMove(Vector2.Lerp(from, to, Math.Clamp(clock / wait, 0f, 1f)));
                if (clock >= wait) phase = Phase.Settling;
                return;
            case Phase.Settling:
                if (targetOf != bow)
                {
                    targetOf = bow;
                    targetAt = ArcheryBot.TargetAt(bow);
                }
                // Watching the aiming line a moment, then letting go: the aim is meant for that moment, the hand's
                // timing strays from it.
                float hold = hand.Between(0.15f, 0.35f);
                var angle = ArcheryAim.Angle(bow.Transform.Position, 1f, bow.Wind, bow.World.Physics.Gravity.Y, targetAt!, hold + 2f * dt) ?? 0.35f;
                angle += hand.DragAngleError();
                var pull = ArcheryBot.Screen(camera, ArcheryBot.PullPoint(bow, angle, pullDraws * bowAndArrow.FullDrawDistance), screen)
                    - ArcheryBot.Screen(camera, ArcheryBot.PullPoint(bow, 0f, 0f), screen);
                float pixels = pull.Length();
                var end = from + pull * (MathF.Max(1f, pixels + hand.Spread(HumanHand.SwipeEndError)) / MathF.Max(1f, pixels));
                Pointer.PointerMove(end);
                wait = hand.SwipeDuration(hold);
                phase = Phase.Holding;
                clock = 0f;
                return;
            case Phase.Holding:
                if (clock < wait) return;
                Pointer.PointerUp();
                Shots++;
                phase = Phase.Waiting;
                clock = 0f;
                wait = 0f;
                return;
        }
    }
}
