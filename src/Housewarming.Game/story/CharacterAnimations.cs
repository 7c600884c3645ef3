using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using static Housewarming.Game.Story.CharacterRig;

namespace Housewarming.Game.Story;

/// <summary>
/// The character's poses and motions for a <see cref="CharacterRig"/>, and the controller that plays them:
/// every state is reached from any state by the trigger of the same name, with a 0.2 s cross-fade.
/// Stand, CallEnd and Call move on by themselves when done (to Idle, Idle and TalkingPhone).
/// Angles follow the rig's axes: a negative X turn swings a limb forward, a positive X turn bends a knee.
/// </summary>
public static class CharacterAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Sit = "Sit";
    public const string Stand = "Stand";
    public const string LookAround = "Look Around";
    public const string Dwarf = "Dwarf";
    public const string Victory = "Victory";
    public const string TalkingPhone = "TalkingPhone";
    public const string Call = "Call";
    public const string CallEnd = "CallEnd";
    public const string EnterCar = "EnterCar";

    public static IReadOnlyList<string> Triggers { get; } =
        [Idle, Walk, Sit, Stand, LookAround, Dwarf, Victory, TalkingPhone, Call, CallEnd, EnterCar];

    /// <summary>A new controller for one character (controllers hold no per-character state, so one may be shared).</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController()
            .AddState(Idle, IdleClip)
            .AddState(Walk, WalkClip)
            .AddState(Sit, SitClip)
            .AddState(Stand, StandClip)
            .AddState(LookAround, LookAroundClip)
            .AddState(Dwarf, DwarfClip)
            .AddState(Victory, VictoryClip)
            .AddState(TalkingPhone, TalkingPhoneClip)
            .AddState(Call, CallClip)
            .AddState(CallEnd, CallEndClip)
            .AddState(EnterCar, EnterCarClip);
        foreach (var trigger in Triggers) controller.OnTrigger(trigger, trigger);
        return controller
            .AddTransition(Stand, Idle, 0.2f, exitTime: 1f)
            .AddTransition(CallEnd, Idle, 0.2f, exitTime: 1f)
            .AddTransition(Call, TalkingPhone, 0.1f, exitTime: 1f);
    }

    public static AnimationClip IdleClip { get; } = new ProceduralClip(Idle, 3f, loop: true, (pose, t) =>
    {
        float breath = Wave(t, 3f);
        pose.Offset(Hips, y: 0.006f * breath);
        pose.Rotate(Torso, x: 1.5f * breath);
        pose.Rotate(Head, x: -1f * breath, y: 4f * Wave(t, 3f, 0.25f));
        pose.Rotate(LeftUpperArm, z: -4f - breath);
        pose.Rotate(RightUpperArm, z: 4f + breath);
        pose.Rotate(LeftLowerArm, x: -8f);
        pose.Rotate(RightLowerArm, x: -8f);
    });

    /// <summary>One stride a second: each arm swings with the opposite leg.</summary>
    public static AnimationClip WalkClip { get; } = new ProceduralClip(Walk, 1f, loop: true, (pose, t) =>
    {
        float swing = Wave(t, 1f);
        float lift = MathF.Cos(t * MathF.Tau);
        pose.Rotate(LeftUpperLeg, x: -28f * swing);
        pose.Rotate(RightUpperLeg, x: 28f * swing);
        pose.Rotate(LeftLowerLeg, x: 8f + 32f * MathF.Max(0f, lift));
        pose.Rotate(RightLowerLeg, x: 8f + 32f * MathF.Max(0f, -lift));
        pose.Rotate(LeftUpperArm, x: 26f * swing, z: -5f);
        pose.Rotate(RightUpperArm, x: -26f * swing, z: 5f);
        pose.Rotate(LeftLowerArm, x: -18f);
        pose.Rotate(RightLowerArm, x: -18f);
        pose.Offset(Hips, y: 0.03f * MathF.Abs(lift) - 0.02f);
        pose.Rotate(Hips, y: 6f * swing);
        pose.Rotate(Torso, x: 3f, y: -9f * swing);
    });

    public static AnimationClip SitClip { get; } = new ProceduralClip(Sit, 0.6f, loop: false, (pose, t) =>
        SitPose(pose, Ease(t, 0.6f)));

    public static AnimationClip StandClip { get; } = new ProceduralClip(Stand, 0.6f, loop: false, (pose, t) =>
    {
        SitPose(pose, 1f - Ease(t, 0.6f));
        pose.Rotate(Torso, x: 20f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.6f, 0f, 1f)));
    });

    public static AnimationClip LookAroundClip { get; } = new ProceduralClip(LookAround, 4f, loop: true, (pose, t) =>
    {
        float look = Wave(t, 4f);
        pose.Rotate(Head, x: -6f, y: 55f * look);
        pose.Rotate(Torso, y: 15f * look);
        pose.Rotate(LeftUpperArm, z: -12f);
        pose.Rotate(RightUpperArm, z: 12f);
        pose.Rotate(LeftLowerArm, x: -20f);
        pose.Rotate(RightLowerArm, x: -20f);
    });

    /// <summary>Squatting down small, arms round the knees, bobbing a little.</summary>
    public static AnimationClip DwarfClip { get; } = new ProceduralClip(Dwarf, 2f, loop: true, (pose, t) =>
    {
        float k = Ease(t, 0.4f);
        pose.Offset(Hips, y: (-0.66f + 0.012f * Wave(t, 2f)) * k, z: -0.2f * k);
        pose.Rotate(LeftUpperLeg, x: -120f * k, z: -6f * k);
        pose.Rotate(RightUpperLeg, x: -120f * k, z: 6f * k);
        pose.Rotate(LeftLowerLeg, x: 130f * k);
        pose.Rotate(RightLowerLeg, x: 130f * k);
        pose.Rotate(LeftFoot, x: -10f * k);
        pose.Rotate(RightFoot, x: -10f * k);
        pose.Rotate(Torso, x: 32f * k);
        pose.Rotate(Head, x: -25f * k);
        pose.Rotate(LeftUpperArm, x: -55f * k, z: -8f * k);
        pose.Rotate(RightUpperArm, x: -55f * k, z: 8f * k);
        pose.Rotate(LeftLowerArm, x: -50f * k);
        pose.Rotate(RightLowerArm, x: -50f * k);
    });

    /// <summary>Both arms thrown up, hopping.</summary>
    public static AnimationClip VictoryClip { get; } = new ProceduralClip(Victory, 0.8f, loop: true, (pose, t) =>
    {
        float hop = MathF.Max(0f, Wave(t, 0.8f));
        float wave = Wave(t, 0.4f);
        pose.Offset(Hips, y: 0.09f * hop);
        pose.Rotate(LeftUpperArm, z: -160f + 8f * wave);
        pose.Rotate(RightUpperArm, z: 160f - 8f * wave);
        pose.Rotate(LeftLowerArm, z: -10f);
        pose.Rotate(RightLowerArm, z: 10f);
        pose.Rotate(Head, x: -12f);
        pose.Rotate(LeftLowerLeg, x: 25f * (1f - hop));
        pose.Rotate(RightLowerLeg, x: 25f * (1f - hop));
        pose.Rotate(LeftUpperLeg, x: -12f * (1f - hop));
        pose.Rotate(RightUpperLeg, x: -12f * (1f - hop));
    });

    /// <summary>The right hand held to the head, nodding along, the free hand talking.</summary>
    public static AnimationClip TalkingPhoneClip { get; } = new ProceduralClip(TalkingPhone, 3f, loop: true, (pose, t) =>
    {
        PhonePose(pose, 1f);
        pose.Rotate(Head, x: 4f * Wave(t, 1.5f), z: -12f);
        pose.Rotate(LeftUpperArm, x: -20f - 10f * Wave(t, 3f), z: -8f);
        pose.Rotate(LeftLowerArm, x: -55f - 15f * Wave(t, 1f));
    });

    public static AnimationClip CallClip { get; } = new ProceduralClip(Call, 0.7f, loop: false, (pose, t) =>
        PhonePose(pose, Ease(t, 0.7f)));

    public static AnimationClip CallEndClip { get; } = new ProceduralClip(CallEnd, 0.5f, loop: false, (pose, t) =>
        PhonePose(pose, 1f - Ease(t, 0.5f)));

    /// <summary>Two steps forward while ducking, then sitting down inside: root motion carries the figure 0.9 m ahead.</summary>
    public static AnimationClip EnterCarClip { get; } = new ProceduralClip(EnterCar, 1.6f, loop: false, (pose, t) =>
    {
        float step = Ease(t, 1.2f);
        float stride = t < 1.2f ? Wave(t, 0.6f) : 0f;
        pose.Root(new Vector3(0f, 0f, 0.9f * step));
        pose.Rotate(LeftUpperLeg, x: -25f * stride);
        pose.Rotate(RightUpperLeg, x: 25f * stride);
        SitPose(pose, Ease(t - 1.2f, 0.4f));
        pose.Rotate(Torso, x: 35f * MathF.Sin(MathF.PI * Math.Clamp(t / 1.6f, 0f, 1f)));
        pose.Rotate(Head, x: -15f * step);
    });

    /// <summary>Hips down and back, thighs level, shins upright, hands on the lap; <paramref name="k"/> 0 stands, 1 sits.</summary>
    static void SitPose(Pose pose, float k)
    {
        if (k <= 0f) return;
        pose.Offset(Hips, y: -0.48f * k, z: -0.15f * k);
        pose.Rotate(LeftUpperLeg, x: -90f * k);
        pose.Rotate(RightUpperLeg, x: -90f * k);
        pose.Rotate(LeftLowerLeg, x: 90f * k);
        pose.Rotate(RightLowerLeg, x: 90f * k);
        pose.Rotate(Torso, x: -5f * k);
        pose.Rotate(LeftUpperArm, x: -25f * k);
        pose.Rotate(RightUpperArm, x: -25f * k);
        pose.Rotate(LeftLowerArm, x: -40f * k);
        pose.Rotate(RightLowerArm, x: -40f * k);
    }

    /// <summary>The right hand up at the cheek, elbow out; <paramref name="k"/> 0 hangs, 1 holds the phone.</summary>
    static void PhonePose(Pose pose, float k)
    {
        pose.Rotate(RightUpperArm, x: -80f * k, y: -45f * k, z: 40f * k);
        pose.Rotate(RightLowerArm, x: -140f * k);
        pose.Rotate(Head, z: -12f * k);
    }

    static float Wave(float t, float period, float phase = 0f) => MathF.Sin((t / period + phase) * MathF.Tau);

    /// <summary>Smooth 0 → 1 over <paramref name="duration"/> seconds.</summary>
    static float Ease(float t, float duration)
    {
        float x = Math.Clamp(t / duration, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
