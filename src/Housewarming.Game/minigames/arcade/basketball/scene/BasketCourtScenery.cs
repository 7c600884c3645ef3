/*
 * Lays out the static gym of the basketball game under a given root when BasketGameBuilder
 * assembles the scene. Floor, walls, ceiling and sensor are sized from four shared constants, with
 * the floor's top at y 0, and the visible pieces hang under one "Gym" object. The dead zone is a
 * separate child of the root and carries its own miss puff. Build returns its DeadZone because the
 * caller still has to give it the miss label and the sound template, which are made later.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Basketball;
using static Housewarming.Game.Minigames.Arcade.Basketball.Scene.BasketParts;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The gym around the hoops: a maple floor with its lines, walls with a stripe and benches, and under it all the
/// dead zone, wider than the floor, so a ball that misses always lands in it.
/// </summary>
public static class BasketCourtScenery
{
    const float Width = 18f;
    const float BackZ = 11.5f;
    /// <summary>
    /// The open end, where no wall stands. The player's eye is at z −2, over the floor, and looks
    /// towards BackZ.
    /// </summary>
    const float FrontZ = -4f;
    const float WallHeight = 7f;

    public static DeadZone Build(SceneObject root)
    {
        // BasketGameBuilder looks up "Gym/Scoreboard" by path for the HUD, so renaming either
        // object breaks that lookup.
        var gym = Empty(root, "Gym");
        float depth = BackZ - FrontZ;
        float midZ = (BackZ + FrontZ) * 0.5f;

        var floor = SolidBox(gym, "Floor", BasketPalette.Floor, new Vector3(0f, -0.1f, midZ), new Vector3(Width, 0.2f, depth), bounciness: 0.6f);
        floor.Transform.LocalPosition = new Vector3(0f, -0.1f, midZ);

        // The lines: the key in front of the back wall, its circle, and the three-point arc around it.
        const float line = 0.06f;
        // Centred at z 8.9 and 5.2 long, the key runs from the free throw line at 6.3 to the back
        // wall at 11.5. Its top is at y 0.004 and the lines' tops are at 0.007, so the lines show
        // over the paint rather than flickering through it.
        Shape(gym, "Key", Mesh.Box, BasketPalette.Paint, new Vector3(0f, 0.002f, 8.9f), new Vector3(3.6f, 0.004f, 5.2f));
        Shape(gym, "Key Line Left", Mesh.Box, BasketPalette.FloorLine, new Vector3(-1.8f, 0.005f, 8.9f), new Vector3(line, 0.004f, 5.2f));
        Shape(gym, "Key Line Right", Mesh.Box, BasketPalette.FloorLine, new Vector3(1.8f, 0.005f, 8.9f), new Vector3(line, 0.004f, 5.2f));
        Shape(gym, "Free Throw Line", Mesh.Box, BasketPalette.FloorLine, new Vector3(0f, 0.005f, 6.3f), new Vector3(3.6f, 0.004f, line));
        Shape(gym, "Free Throw Circle", Mesh.Torus(0.01f), BasketPalette.FloorLine, new Vector3(0f, 0.006f, 6.3f), new Vector3(3.6f, 0.01f, 3.6f));
        Shape(gym, "Three Point Arc", Mesh.Torus(0.004f), BasketPalette.FloorLine, new Vector3(0f, 0.006f, 10.8f), new Vector3(14f, 0.01f, 14f));
        Shape(gym, "Half Court Line", Mesh.Box, BasketPalette.FloorLine, new Vector3(0f, 0.005f, 0.6f), new Vector3(Width, 0.004f, line));
        Shape(gym, "Centre Circle", Mesh.Torus(0.01f), BasketPalette.FloorLine, new Vector3(0f, 0.006f, 0.6f), new Vector3(3.6f, 0.01f, 3.6f));

        // Walls: the ball bounces back off them into the dead zone below.
        SolidBox(gym, "Back Wall", BasketPalette.Wall, new Vector3(0f, WallHeight * 0.5f, BackZ + 0.15f), new Vector3(Width, WallHeight, 0.3f));
        // The centre lies half the wall's 0.3 thickness outside the floor, which puts the inner
        // face exactly on the floor's edge, here x −9.
        SolidBox(gym, "Left Wall", BasketPalette.Wall, new Vector3(-Width * 0.5f - 0.15f, WallHeight * 0.5f, midZ), new Vector3(0.3f, WallHeight, depth));
        SolidBox(gym, "Right Wall", BasketPalette.Wall, new Vector3(Width * 0.5f + 0.15f, WallHeight * 0.5f, midZ), new Vector3(0.3f, WallHeight, depth));
        // The stripe's back touches the wall and its face stands 0.02 in front, so the two
        // surfaces don't share a plane.
        Shape(gym, "Back Stripe", Mesh.Box, BasketPalette.WallStripe, new Vector3(0f, 1.2f, BackZ - 0.01f), new Vector3(Width, 0.5f, 0.02f));
        Shape(gym, "Left Stripe", Mesh.Box, BasketPalette.WallStripe, new Vector3(-Width * 0.5f + 0.01f, 1.2f, midZ), new Vector3(0.02f, 0.5f, depth));
        Shape(gym, "Right Stripe", Mesh.Box, BasketPalette.WallStripe, new Vector3(Width * 0.5f - 0.01f, 1.2f, midZ), new Vector3(0.02f, 0.5f, depth));
        // The sun never reaches the ceiling's underside: it is drawn in its own flat colour.
        var ceiling = Shape(gym, "Ceiling", Mesh.Box, BasketPalette.Ceiling, new Vector3(0f, WallHeight + 0.1f, midZ), new Vector3(Width + 0.6f, 0.2f, depth));
        ceiling.RequireComponent<MeshRenderer>().Material.Unlit = true;
        for (int i = 0; i < 4; i++)
        {
            // Lamps sit at z 1, 4, 7 and 10. Each spans y 6.95 to 7.01, its top sunk slightly into
            // the ceiling, whose underside is at 7.
            var lamp = Shape(gym, $"Ceiling Lamp {i + 1}", Mesh.Box, BasketPalette.Lamp, new Vector3(0f, WallHeight - 0.02f, 1f + i * 3f), new Vector3(6f, 0.06f, 0.5f));
            var material = lamp.RequireComponent<MeshRenderer>().Material;
            material.Unlit = true;
        }
        Shape(gym, "Scoreboard", Mesh.RoundedBox(0.08f), BasketPalette.BoardFrame, new Vector3(0f, 5.4f, BackZ - 0.1f), new Vector3(3.4f, 1.3f, 0.2f));
        Shape(gym, "Scoreboard Face", Mesh.Box, BasketPalette.Glow, new Vector3(-0.8f, 5.4f, BackZ - 0.21f), new Vector3(1.2f, 0.7f, 0.02f));
        Shape(gym, "Scoreboard Face 2", Mesh.Box, BasketPalette.Rim, new Vector3(0.8f, 5.4f, BackZ - 0.21f), new Vector3(1.2f, 0.7f, 0.02f));

        // Benches along both sides.
        for (int side = -1; side <= 1; side += 2)
            for (int step = 0; step < 3; step++)
                Shape(gym, $"Bench {(side < 0 ? "Left" : "Right")} {step + 1}", Mesh.Box, step % 2 == 0 ? BasketPalette.Seats : BasketPalette.WallStripe,
                    new Vector3(side * (Width * 0.5f - 0.3f - step * 0.6f), 0.45f - step * 0.15f, 6f), new Vector3(0.6f, 0.9f - step * 0.3f, 9f));

        var dead = Empty(root, "Dead Zone", new Vector3(0f, 0.08f, midZ));
        // The sensor spans y −0.10 to 0.26, so it rises above the floor and a falling ball meets
        // it before it can bounce. It reaches 30 past the floor on each side, which also covers
        // balls leaving by the open front.
        dead.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(Width + 60f, 0.36f, depth + 60f); });
        var puff = BasketTemplates.Burst(dead, "Miss Puff", 14, 1.6f, Color.FromHex("#FFF3E0"), Color.FromHex("#FFF3E000"), 70f, 3f);
        // Kept off because it is only the template: DeadZone plays a copy for each miss, placed
        // where the ball was.
        puff.SetActive(false);
        return dead.AddComponent<DeadZone>(d => { d.miss_effect = puff; d.miss_sound = BasketSounds.Miss; });
    }
}
