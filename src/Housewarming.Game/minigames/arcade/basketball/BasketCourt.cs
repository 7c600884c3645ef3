using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// Puts up a level's hoops before it starts: a stand for each (pole, backboard, rim, net: scenery that stays) and,
/// under the game manager's hoops root, the hoop itself (sensors, points and the lit marks), shown one at a time.
/// </summary>
public sealed class BasketCourt : Component
{
    /// <summary>The hoops of each level, by 0-based level.</summary>
    public HoopPlacement[][] layouts = [];

    /// <summary>How each level forgives a throw (its hoops' size and their rims' bounce), by 0-based level; a level past the end has none.</summary>
    public LevelHelp[] help = [];

    public SceneObject? stand_template;
    public SceneObject? hoop_template;
    public SceneObject? stands_root;
    public SceneObject? hoops_root;

    public int Levels => layouts.Length;

    /// <summary>
    /// Replaces the court's hoops with level <paramref name="levelNo"/>'s. A level of fewer than two hoops is refused
    /// (the hoop switch needs two), with the reason.
    /// </summary>
    public void Arrange(int levelNo)
    {
        if ((uint)levelNo >= (uint)layouts.Length)
            throw new ArgumentOutOfRangeException(nameof(levelNo), levelNo, $"The basketball court has {layouts.Length} levels.");
        var hoops = layouts[levelNo];
        if (hoops.Length < 2)
            throw new InvalidOperationException($"Basketball level {levelNo + 1} has {hoops.Length} hoop(s); every level needs at least 2, since the next ball always goes to another hoop.");
        if (stand_template is null || hoop_template is null || stands_root is null || hoops_root is null)
            throw new InvalidOperationException("The basketball court is missing its hoop templates or roots.");

        var forgiving = levelNo < help.Length ? help[levelNo] : LevelHelp.None;
        float size = forgiving.HoopScale > 0f ? forgiving.HoopScale : 1f;
        Clear(stands_root);
        Clear(hoops_root);
        for (int i = 0; i < hoops.Length; i++)
        {
            var placement = hoops[i];
            var stand = Templates.Instantiate(stand_template, stands_root);
            stand.Name = $"Stand {i + 1}";
            stand.Transform.LocalPosition = placement.Rim;
            stand.Transform.LocalScale = new Vector3(size);
            foreach (var rim in stand.GetComponentsInChildren<CapsuleCollider>(includeInactive: true)) rim.Bounciness = forgiving.RimBounce;
            // The pole reaches down to the floor from however high the rim is (in the stand's own, scaled, units).
            if (stand.Find("Pole") is { } pole)
            {
                var p = pole.Transform.LocalPosition;
                float top = p.Y + pole.Transform.LocalScale.Y * 0.5f;
                float height = placement.Rim.Y / size + top;
                pole.Transform.LocalScale = pole.Transform.LocalScale with { Y = height };
                pole.Transform.LocalPosition = p with { Y = top - height * 0.5f };
            }

            var hoop = Templates.Instantiate(hoop_template, hoops_root);
            hoop.Name = $"Hoop {i + 1}";
            hoop.Transform.LocalPosition = placement.Rim;
            hoop.Transform.LocalScale = new Vector3(size);
            var script = hoop.RequireComponent<HoopScript>();
            script.my_score = placement.Points;
            script.Net = stand.GetComponentInChildren<NetSwing>(includeInactive: true);
            if (GetComponent<SharedPools>() is { } pools) script.Warm(pools);
        }
        // Every sensor gets its shape now, kept while its hoop is hidden, so showing a hoop later makes none.
        World.Physics.Sync();
        for (int i = 0; i < hoops_root.ChildCount; i++) hoops_root.GetChild(i).SetActive(false);
    }

    void Clear(SceneObject root)
    {
        for (int i = root.ChildCount - 1; i >= 0; i--) World.DestroyImmediate(root.GetChild(i));
    }
}
