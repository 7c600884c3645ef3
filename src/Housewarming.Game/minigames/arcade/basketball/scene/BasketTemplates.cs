using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Shared;
using static Housewarming.Game.Minigames.Arcade.Basketball.Scene.BasketParts;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The court's templates: the ball, a hoop's stand (pole, backboard, rim the ball can roll around, net) and the
/// hoop itself (its two sensors and the lit marks), and the bursts of a basket and a miss. A stand and a hoop
/// have their origin at the rim's centre.
/// </summary>
public static class BasketTemplates
{
    public const float BallRadius = 0.12f;

    /// <summary>
    /// The ball's mass in the thrower's own units: its default forces work in thousandths of the screen, so with
    /// this mass a swipe up half the screen leaves at about 8 m/s, and a 0.1 s flick goes forward at about
    /// 8 m/s, a 0.3 s one at under 3. (Nothing else on the court moves, so only the throw feels the number.)
    /// </summary>
    public const float BallMass = 60f;

    public const float ForceXy = 1f;
    public const float ForceZ = 50f;

    /// <summary>Radius of the rim's tube centre line; the tube itself is <see cref="RimTube"/> thick.</summary>
    public const float RimRadius = 0.28f;
    public const float RimTube = 0.022f;
    const int RimSegments = 16;

    const float BoardGap = 0.16f;
    const float BoardZ = RimRadius + BoardGap;
    const float NetLength = 0.42f;

    public static SceneObject Ball(SceneObject holder, AudioClip[] bounces)
    {
        var ball = holder.World.Create("Ball", holder);
        ball.Tag = HoopTrigger.BallTag;
        ball.AddComponent<SphereCollider>(c => { c.Radius = BallRadius; c.Bounciness = 0.62f; c.Friction = 0.7f; });
        ball.AddComponent<Rigidbody>(b =>
        {
            b.Mass = BallMass;
            b.EnableCcd = true;
            b.AngularDrag = 0.3f;
        });
        ball.AddComponent<ThrowScript>(t =>
        {
            t.platform = ThrowScript.PLATFORM.PC;
            t.force_xy = ForceXy;
            t.force_z = ForceZ;
        });
        ball.AddComponent<Rotator>();
        ball.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        ball.AddComponent<Ball_hit_sound>(h => h.hit_sounds = bounces);

        float d = BallRadius * 2f;
        Shape(ball, "Ball Skin", Mesh.Sphere, BasketPalette.Ball, default, new Vector3(d), isStatic: false);
        // Three seams, so the spin shows.
        var seam = new Vector3(d * 1.02f);
        Shape(ball, "Seam Around", Mesh.Torus(0.025f), BasketPalette.BallSeam, default, seam, isStatic: false);
        Shape(ball, "Seam Over", Mesh.Torus(0.025f), BasketPalette.BallSeam, default, seam, isStatic: false, euler: new Vector3(90f, 0f, 0f));
        Shape(ball, "Seam Side", Mesh.Torus(0.025f), BasketPalette.BallSeam, default, seam, isStatic: false, euler: new Vector3(0f, 0f, 90f));
        var shadow = Shape(ball, "Shadow", Mesh.Cylinder, BasketPalette.Shadow, default, new Vector3(d * 1.7f, 0.004f, d * 1.7f), isStatic: false);
        shadow.AddComponent<BallShadow>();
        return ball;
    }

    /// <summary>The scenery of one hoop: the court keeps every stand of a level in view, lit or not.</summary>
    public static SceneObject Stand(SceneObject holder)
    {
        var stand = holder.World.Create("Stand", holder);

        // The rim: a ring to look at and a ring of short capsules to bounce and roll on.
        float outer = (RimRadius + RimTube) * 2f;
        Shape(stand, "Rim", Mesh.Torus(RimTube / outer), BasketPalette.Rim, default, new Vector3(outer, outer, outer));
        float segment = MathF.Tau * RimRadius / RimSegments;
        for (int i = 0; i < RimSegments; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / RimSegments;
            var piece = Empty(stand, $"Rim Piece {i + 1}", new Vector3(MathF.Cos(angle) * RimRadius, 0f, MathF.Sin(angle) * RimRadius));
            // Lying along the ring's tangent: the capsule's own Y axis turned flat, then round to its angle.
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            piece.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = RimTube;
                c.Height = segment + RimTube * 2.4f;
                c.Bounciness = LevelHelp.UsualRimBounce;
                c.Friction = 0.8f;
            });
        }
        Shape(stand, "Rim Bracket", Mesh.Box, BasketPalette.Rim, new Vector3(0f, -0.02f, RimRadius + BoardGap * 0.5f), new Vector3(0.12f, 0.04f, BoardGap + 0.02f));

        // The backboard, framed, with the square that says where to aim.
        SolidBox(stand, "Backboard", BasketPalette.Board, new Vector3(0f, 0.3f, BoardZ + 0.025f), new Vector3(1.2f, 0.8f, 0.05f), bounciness: 0.5f);
        Shape(stand, "Board Frame", Mesh.Box, BasketPalette.BoardFrame, new Vector3(0f, 0.3f, BoardZ + 0.06f), new Vector3(1.28f, 0.88f, 0.03f));
        const float markW = 0.5f, markH = 0.36f, bar = 0.035f;
        float markZ = BoardZ - 0.004f, markY = 0.05f + markH * 0.5f;
        Shape(stand, "Mark Top", Mesh.Box, BasketPalette.BoardMark, new Vector3(0f, markY + markH * 0.5f, markZ), new Vector3(markW, bar, 0.01f));
        Shape(stand, "Mark Bottom", Mesh.Box, BasketPalette.BoardMark, new Vector3(0f, markY - markH * 0.5f, markZ), new Vector3(markW, bar, 0.01f));
        Shape(stand, "Mark Left", Mesh.Box, BasketPalette.BoardMark, new Vector3(-markW * 0.5f, markY, markZ), new Vector3(bar, markH, 0.01f));
        Shape(stand, "Mark Right", Mesh.Box, BasketPalette.BoardMark, new Vector3(markW * 0.5f, markY, markZ), new Vector3(bar, markH, 0.01f));

        // The arm and the pole behind the board; the court stretches the pole down to the floor.
        Shape(stand, "Arm", Mesh.Box, BasketPalette.Pole, new Vector3(0f, 0.3f, BoardZ + 0.3f), new Vector3(0.12f, 0.12f, 0.5f));
        var pole = Shape(stand, "Pole", Mesh.Cylinder, BasketPalette.Pole, new Vector3(0f, 0f, BoardZ + 0.6f), new Vector3(0.16f, 1f, 0.16f));
        pole.AddComponent<CylinderCollider>(c => { c.Radius = 0.5f; c.Height = 1f; });

        // The net: a tapering sleeve of cord under the rim, with a ring of knots half-way down.
        var net = Empty(stand, "Net");
        Shape(net, "Net Sleeve", Mesh.Cone(0.32f), BasketPalette.Net, new Vector3(0f, -NetLength * 0.5f, 0f), new Vector3(RimRadius * 2f, NetLength, RimRadius * 2f), isStatic: false, euler: new Vector3(180f, 0f, 0f));
        Shape(net, "Net Knots", Mesh.Torus(0.03f), BasketPalette.Net, new Vector3(0f, -NetLength * 0.45f, 0f), new Vector3(RimRadius * 1.66f), isStatic: false);
        net.AddComponent<NetSwing>();
        return stand;
    }

    /// <summary>The live part of a hoop: its sensors, where its points show, and the glow and arrow that mark it.</summary>
    public static SceneObject Hoop(SceneObject holder, SceneObject scorePopup, SceneObject burst, SceneObject sound)
    {
        var hoop = holder.World.Create("Hoop", holder);

        var bottom = Empty(hoop, "Bottom Sensor", new Vector3(0f, -0.2f, 0f));
        bottom.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.3f, 0.14f, 0.3f); });
        var down = bottom.AddComponent<HoopTrigger>(t => t.trigger_type = HoopTrigger.TRIGGER_TYPE.DOWN);

        var top = Empty(hoop, "Top Sensor", new Vector3(0f, 0.13f, 0f));
        top.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.36f, 0.14f, 0.36f); });
        top.AddComponent<HoopTrigger>(t => { t.trigger_type = HoopTrigger.TRIGGER_TYPE.TOP; t.down_trigger = down; });

        var anchor = Empty(hoop, "Score Anchor", new Vector3(0f, 0.45f, 0f));

        float outer = (RimRadius + RimTube) * 2f + 0.07f;
        var ring = Shape(hoop, "Glow Ring", Mesh.Torus(0.05f), BasketPalette.Glow, new Vector3(0f, 0.005f, 0f), new Vector3(outer, outer, outer), isStatic: false);
        Lit(ring);
        // A lit frame around the backboard, readable from across the gym.
        const float frameW = 1.36f, frameH = 0.96f, edge = 0.06f, boardY = 0.3f;
        float frameZ = BoardZ - 0.01f;
        Lit(Shape(hoop, "Glow Frame Top", Mesh.Box, BasketPalette.Glow, new Vector3(0f, boardY + frameH * 0.5f, frameZ), new Vector3(frameW, edge, 0.02f), isStatic: false));
        Lit(Shape(hoop, "Glow Frame Bottom", Mesh.Box, BasketPalette.Glow, new Vector3(0f, boardY - frameH * 0.5f, frameZ), new Vector3(frameW, edge, 0.02f), isStatic: false));
        Lit(Shape(hoop, "Glow Frame Left", Mesh.Box, BasketPalette.Glow, new Vector3(-frameW * 0.5f, boardY, frameZ), new Vector3(edge, frameH, 0.02f), isStatic: false));
        Lit(Shape(hoop, "Glow Frame Right", Mesh.Box, BasketPalette.Glow, new Vector3(frameW * 0.5f, boardY, frameZ), new Vector3(edge, frameH, 0.02f), isStatic: false));
        // Above the board, behind the ball's way down.
        var arrow = Shape(hoop, "Glow Arrow", Mesh.Cone(), BasketPalette.Glow, new Vector3(0f, 1.02f, BoardZ), new Vector3(0.26f, 0.32f, 0.26f), isStatic: false, euler: new Vector3(180f, 0f, 0f));
        Lit(arrow);
        hoop.AddComponent<HoopGlow>(g => { g.ring = ring; g.arrow = arrow; });

        hoop.AddComponent<HoopScript>(h =>
        {
            h.score_text_anchor = anchor;
            h.score_text_template = scorePopup;
            h.particle_effect = burst;
            h.goal_sound = BasketSounds.Swish;
            h.sound_template = sound;
        });
        return hoop;
    }

    public static SceneObject Burst(SceneObject holder, string name, int count, float speed, Color start, Color end, float spread, float gravity)
    {
        var obj = holder.World.Create(name, holder);
        obj.AddComponent<ParticleBurst>(p =>
        {
            p.PlayOnEnable = false;
            p.Count = count;
            p.StartSpeed = speed;
            p.StartSize = 0.11f;
            p.StartColor = start;
            p.EndColor = end;
            p.StartLifetime = 0.9f;
            p.Spread = spread;
            p.Gravity = gravity;
        });
        return obj;
    }

    static SceneObject Lit(SceneObject obj)
    {
        var material = obj.RequireComponent<MeshRenderer>().Material;
        material.Unlit = true;
        material.Emission = BasketPalette.Glow;
        return obj;
    }
}
