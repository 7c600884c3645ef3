/*
 * Builds the clock game's objects in code, with no stored scene data. Each public method creates a
 * root under the holder it is given, in that holder's world, adds its sprites and behaviour, and
 * returns the root for the caller to place. Clock branches by kind, to a second hand or to an
 * emblem, and the private helpers below do the repeated work of making children and sprites.
 * Sorting orders are shared by agreement across the methods: clocks use 1 to 3, the bullet 6 and
 * 7, the miss marker 8, so a new part must fit into that stack.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics2D;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// The board's templates: one clock per kind (face, shooter ring, firing hand with its tip first, and a turning
/// hand or the kind's emblem), the bullet and the three end-of-level bursts. Sizes are for a clock of scale 1.
/// </summary>
public static class ClockTemplates
{
    /// <summary>Face radius at scale 1; level records scale clocks to 0.4 … 0.7 of it.</summary>
    public const float FaceRadius = 1.6f;
    /// <summary>
    /// Sets both the tip's position and the blade's length, so the two stay together; at 1.3 the
    /// hand ends inside the face's 1.6.
    /// </summary>
    const float HandLength = 1.3f;

    public static SceneObject Clock(SceneObject holder, ClockType type)
    {
        var world = holder.World;
        var obj = new SceneObject(world, type + " Clock", holder);
        obj.AddComponent<Sprite2D>(s => { s.Radius = FaceRadius; s.SortingOrder = 1; });
        obj.AddComponent<CircleTrigger2D>(t => t.Radius = FaceRadius);

        var circle = Child(obj, "Circle");
        Shape(circle, s => { s.Shape = SpriteShape.Ring; s.Radius = FaceRadius; s.Thickness = 0.26f; s.SortingOrder = 2; });

        var arrow = Child(obj, "Arrow");
        // Made before Hand adds the blade, which keeps the tip as the arrow's first child;
        // swapping the two lines would put the blade there.
        Child(arrow, "Tip").Transform.LocalPosition = new Vector3(0f, HandLength, 0f);
        Hand(arrow, 0.3f);

        var other = Child(obj, "Other");
        // This hand is a little narrower than the firing one and has no Tip child.
        if (type == ClockType.NORMAL) Hand(other, 0.26f);
        else Emblem(other, type);

        // Added once the three children exist, because the setup hands them to the controller.
        obj.AddComponent<ClockController>(c =>
        {
            c.clockType = type;
            c.circle = circle;
            c.arrow = arrow;
            c.other = other;
        });
        return obj;
    }

    /// <summary>A hand from the centre to the tip, with a round hub, pointing up at no rotation.</summary>
    static void Hand(SceneObject pivot, float width)
    {
        Shape(pivot, s => { s.Radius = width * 0.9f; s.SortingOrder = 3; });
        var blade = Child(pivot, "Blade");
        // Half the length up, the centred blade runs from 0 to 1.3, so turning the pivot swings it
        // about its lower end.
        blade.Transform.LocalPosition = new Vector3(0f, HandLength * 0.5f, 0f);
        Shape(blade, s =>
        {
            s.Shape = SpriteShape.RoundedRect;
            s.Size = new Vector2(width, HandLength);
            // Half the width rounds the blade's ends fully: 0.15 for a width of 0.3.
            s.CornerRadius = width * 0.5f;
            s.SortingOrder = 3;
        });
    }

    // Each special kind has a shape of its own, so the board reads at a glance.
    static void Emblem(SceneObject other, ClockType type)
    {
        // There is no default case: a kind not listed leaves the object without a sprite.
        switch (type)
        {
            case ClockType.BIG_BULLET:
                Shape(other, s => { s.Radius = 0.78f; s.SortingOrder = 3; });
                // Its centre lies about 1.19 from the middle, so it clears the big disc by about
                // 0.19 and stays inside the face.
                Part(other, "Small", new Vector2(-0.95f, -0.72f), s => { s.Radius = 0.22f; });
                break;
            case ClockType.FILL_GRID:
                // Cells are numbered from the top left, row by row: row 0, column 2 is Cell 3 at
                // (0.62, 0.62). A step of 0.62 leaves gaps of 0.16.
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 3; col++)
                        Part(other, $"Cell {row * 3 + col + 1}", new Vector2((col - 1) * 0.62f, (1 - row) * 0.62f), s =>
                        {
                            s.Shape = SpriteShape.RoundedRect;
                            s.Size = new Vector2(0.46f, 0.46f);
                            s.CornerRadius = 0.1f;
                        });
                break;
            case ClockType.SPEED_UP:
                Chevrons(other, up: true);
                break;
            case ClockType.SPEED_DOWN:
                Chevrons(other, up: false);
                break;
            case ClockType.WALL:
                // Three courses of bricks, the middle one offset by half a brick.
                (float X, float Width)[] full = [(-0.42f, 0.76f), (0.42f, 0.76f)];
                (float X, float Width)[] offset = [(-0.84f, 0.34f), (0f, 0.76f), (0.84f, 0.34f)];
                // Row 0 is the top course, at y 0.42; bricks 0.34 high at that step leave 0.08
                // between courses.
                for (int row = 0; row < 3; row++)
                {
                    var course = row == 1 ? offset : full;
                    for (int b = 0; b < course.Length; b++)
                    {
                        var (x, width) = course[b];
                        Part(other, $"Brick {row + 1}-{b + 1}", new Vector2(x, (1 - row) * 0.42f), s =>
                        {
                            s.Shape = SpriteShape.RoundedRect;
                            s.Size = new Vector2(width, 0.34f);
                            s.CornerRadius = 0.06f;
                        });
                    }
                }
                break;
        }
    }

    static void Chevrons(SceneObject other, bool up)
    {
        // The sign flips both the offsets and the points, so down is an exact mirror of up.
        // Pointing up, the first chevron sits at 0.32 with its peak at 0.60; pointing down, at
        // -0.32 with its peak at -0.60.
        float sign = up ? 1f : -1f;
        for (int i = 0; i < 2; i++)
        {
            float y = (i == 0 ? 0.32f : -0.28f) * sign;
            Part(other, $"Chevron {i + 1}", new Vector2(0f, y), s =>
            {
                s.Shape = SpriteShape.Line;
                s.Points = [new Vector2(-0.62f, -0.3f * sign), new Vector2(0f, 0.28f * sign), new Vector2(0.62f, -0.3f * sign)];
                s.Thickness = 0.26f;
            });
        }
    }

    public static SceneObject Bullet(SceneObject holder)
    {
        var obj = new SceneObject(holder.World, "Bullet", holder);
        obj.AddComponent<Sprite2D>(s => { s.Radius = 0.22f; s.Color = ClockPalette.Bullet; s.SortingOrder = 6; });
        var rim = Child(obj, "Rim");
        Shape(rim, s => { s.Shape = SpriteShape.Ring; s.Radius = 0.24f; s.Thickness = 0.07f; s.Color = ClockPalette.BulletRim; s.SortingOrder = 7; });
        // Slightly smaller than the drawn disc (0.22) and rim (0.24), so the bullet must visibly
        // overlap a target before the triggers meet.
        obj.AddComponent<CircleTrigger2D>(t => t.Radius = 0.2f);
        obj.AddComponent<BulletController>();
        return obj;
    }

    /// <summary>Where a missed shot left the board: a dark ring with a cross, which fades by itself.</summary>
    public static SceneObject MissMarker(SceneObject holder)
    {
        var obj = new SceneObject(holder.World, "Miss Marker", holder);
        obj.AddComponent<Sprite2D>(s => { s.Shape = SpriteShape.Ring; s.Radius = 0.5f; s.Thickness = 0.12f; s.Color = ClockPalette.BulletRim; s.SortingOrder = 8; });
        // One upright bar turned both ways makes the cross; the sign of the angle also picks the
        // bar's name.
        foreach (float degrees in new[] { 45f, -45f })
        {
            var bar = Child(obj, degrees > 0 ? "Cross A" : "Cross B");
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            Shape(bar, s =>
            {
                s.Shape = SpriteShape.RoundedRect;
                s.Size = new Vector2(0.12f, 0.62f);
                s.CornerRadius = 0.06f;
                s.Color = ClockPalette.BulletRim;
                s.SortingOrder = 8;
            });
        }
        obj.AddComponent<FadeAway>();
        return obj;
    }

    public static SceneObject Burst(SceneObject holder, string name, int count, float speed, float size, Color start, Color end, float lifetime)
    {
        var obj = new SceneObject(holder.World, name, holder);
        obj.AddComponent<ParticleBurst>(p =>
        {
            // Enabling the object emits nothing; the burst has to be started explicitly.
            p.PlayOnEnable = false;
            p.Count = count;
            p.StartSpeed = speed;
            p.StartSize = size;
            p.StartColor = start;
            p.EndColor = end;
            p.StartLifetime = lifetime;
            p.Spread = 180f;
            p.Gravity = 6f;
        });
        return obj;
    }

    static SceneObject Child(SceneObject parent, string name) => new(parent.World, name, parent);

    /// <summary>
    /// Puts the sprite on the object itself and sets no sorting order, so each setup must give its
    /// own.
    /// </summary>
    static void Shape(SceneObject obj, Action<Sprite2D> setup) => obj.AddComponent(setup);

    static void Part(SceneObject parent, string name, Vector2 at, Action<Sprite2D> setup)
    {
        var part = Child(parent, name);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        // The order is set before the setup runs, so a setup can still override it.
        part.AddComponent<Sprite2D>(s => { s.SortingOrder = 3; setup(s); });
    }
}
