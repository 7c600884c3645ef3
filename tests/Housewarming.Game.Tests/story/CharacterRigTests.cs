/*
 * Builds Rodi's rig in a bare world and checks its parts, its animator states and the poses those
 * states produce. Most tests take a world, animator and rig from Character, fire a trigger, run
 * the world for a while, then read either CurrentStateName or part positions through Y and Z. Up
 * is +Y and forward is +Z, and positions are in world space. The last test measures memory, not
 * pose.
 */
using Housewarming.Engine;
using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine.Animation;
using static Housewarming.Game.Story.CharacterRig;

namespace Housewarming.Game.Tests.Story;

public class CharacterRigTests
{
    [Fact]
    public void TheRigBuildsEveryNamedPartUnderItsParentWithFeetOnTheGround()
    {
        var world = new World();
        var parent = world.Create("Rodi");
        var rig = Build(world, parent, CharacterColors.Default);

        // Sorting both sides ignores build order, while a missing, extra or doubled part still
        // fails.
        Assert.Equal(PartNames.Order(), rig.Shapes.Select(s => s.Name).Order());
        foreach (var name in PartNames)
        {
            var part = parent.FindDeep(name);
            Assert.NotNull(part);
            Assert.Same(part, rig[name]);
            // The mesh sits on a child of the part, not on the part itself.
            Assert.NotNull(part.Find(BlockName)?.GetComponent<Housewarming.Engine.Rendering.MeshRenderer>());
        }
        foreach (var foot in new[] { LeftFoot, RightFoot })
        {
            var shape = rig.Shapes.Single(s => s.Name == foot);
            // The underside is the part's height plus its shape's centre offset, less half the
            // shape's height. A foot at 0.1 with an offset of -0.05 and a height of 0.1 would give
            // 0.
            float sole = rig[foot].Transform.Position.Y + shape.Center.Y - shape.Size.Y / 2f;
            Assert.Equal(0f, sole, 3);
        }
        Assert.True(rig[Head].Transform.Position.Y > 1.4f);
    }

    public static TheoryData<string> Triggers => new(CharacterAnimations.Triggers);

    [Theory]
    [MemberData(nameof(Triggers))]
    public void EachTriggerPlaysTheStateOfTheSameName(string trigger)
    {
        var (world, animator, _) = Character();
        world.Step(1f / 60f);

        animator.SetTrigger(trigger);
        // A single frame only, since Stand, CallEnd and Call move on to another state within a
        // second.
        world.Step(1f / 60f);

        Assert.Equal(trigger, animator.CurrentStateName);
    }

    [Fact]
    public void WalkingSwingsEachArmWithTheOppositeLeg()
    {
        var (world, animator, rig) = Character();
        animator.SetTrigger(CharacterAnimations.Walk);
        world.Step(1f / 60f);

        // A quarter of a stride in, then three quarters: the left leg forward, then the right.
        foreach (var (time, leftLegForward) in new[] { (1.25f, true), (1.75f, false) })
        {
            // StateTime is already one frame in, so only the remainder is run. On the second pass
            // that is 1.75 - 1.25 = 0.5 s, half a stride.
            world.RunFor(time - animator.StateTime);
            // Positive when the left side is ahead. Legs and arms must have opposite signs at both
            // moments.
            float legs = Z(rig, LeftFoot) - Z(rig, RightFoot);
            float arms = Z(rig, LeftHand) - Z(rig, RightHand);
            Assert.True(leftLegForward ? legs > 0.3f : legs < -0.3f, $"legs {legs}");
            Assert.True(leftLegForward ? arms < -0.2f : arms > 0.2f, $"arms {arms}");
        }
    }

    [Fact]
    public void PosesReadAtAGlance()
    {
        var (world, animator, rig) = Character();
        world.Step(1f / 60f);
        // Standing heights are taken before any pose, as the baseline for the checks that follow.
        // The poses then play one after another on the same character.
        float standingHips = Y(rig, Hips), standingHead = Y(rig, Head);
        float headTop = standingHead + 0.4f;

        Play(CharacterAnimations.Victory);
        Assert.True(Y(rig, LeftHand) > headTop && Y(rig, RightHand) > headTop, "victory raises both hands over the head");

        Play(CharacterAnimations.TalkingPhone);
        // Aims 0.2 above the head part's origin, halfway to the head top assumed above.
        var head = rig[Head].Transform.Position + new Vector3(0, 0.2f, 0);
        Assert.True(Vector3.Distance(rig[RightHand].Transform.Position, head) < 0.35f, "the phone hand is at the head");
        Assert.True(Y(rig, LeftHand) < standingHips + 0.3f, "the other hand stays low");

        Play(CharacterAnimations.Sit);
        Assert.True(standingHips - Y(rig, Hips) > 0.4f, "sitting lowers the hips");
        // The lower leg starts at the knee, so a knee well forward and near hip height means the
        // thigh is level.
        Assert.True(Z(rig, LeftLowerLeg) > 0.25f && MathF.Abs(Y(rig, LeftLowerLeg) - Y(rig, Hips)) < 0.15f, "thighs stick out level");

        Play(CharacterAnimations.Dwarf);
        Assert.True(Y(rig, Head) < standingHead * 0.7f, "crouching makes him small");

        // Runs a full second so the blend from the previous pose is over before anything is
        // measured.
        void Play(string trigger)
        {
            animator.SetTrigger(trigger);
            world.RunFor(1f);
        }
    }

    [Fact]
    public void StandingUpAndEndingACallGoBackToIdleAndACallCarriesOnTalking()
    {
        var (world, animator, _) = Character();
        // One animator runs all three in a row, so CallEnd and Call each start from the Idle that
        // the step before them ended in.
        foreach (var (trigger, after) in new[] { (CharacterAnimations.Stand, "Idle"), (CharacterAnimations.CallEnd, "Idle"), (CharacterAnimations.Call, "TalkingPhone") })
        {
            animator.SetTrigger(trigger);
            world.RunFor(1f);
            Assert.Equal(after, animator.CurrentStateName);
        }
    }

    [Fact]
    public void GettingIntoTheCarStepsForwardOnlyWithRootMotion()
    {
        var (world, animator, rig) = Character();
        animator.ApplyRootMotion = true;
        animator.SetTrigger(CharacterAnimations.EnterCar);
        world.RunFor(2f);
        Assert.Equal(0.9f, rig.Root.Transform.Position.Z, 3);

        // The same trigger without root motion must leave Z at 0.9; a second applied step would
        // bring it to 1.8.
        animator.ApplyRootMotion = false;
        animator.SetTrigger(CharacterAnimations.EnterCar);
        world.RunFor(2f);
        Assert.Equal(0.9f, rig.Root.Transform.Position.Z, 3);
    }

    [Fact]
    public void PlayingAndFadingAllocatesNothingFrameToFrame()
    {
        var (world, animator, _) = Character();
        // A warm-up with the same two triggers, so that first-use allocations fall outside the
        // measured rounds.
        animator.SetTrigger(CharacterAnimations.Walk);
        world.RunFor(1.5f);
        animator.SetTrigger(CharacterAnimations.Victory);
        world.RunFor(1.5f);

        // The runtime may still be recompiling hot code on a busy machine, which can allocate once; an
        // allocation of the animator's own would show in every round.
        long fewest = long.MaxValue;
        // Stops at the first round that allocates nothing. Rounds of 320 and 0 bytes pass after
        // two; 64 in all three fails.
        for (int round = 0; round < 3 && fewest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            animator.SetTrigger(CharacterAnimations.Walk);
            world.RunFor(1.5f);
            animator.SetTrigger(CharacterAnimations.Victory);
            world.RunFor(1.5f);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    /// <summary>
    /// Takes no step, so the caller decides when the animator sees its first frame.
    /// </summary>
    static (World World, Animator Animator, CharacterRig Rig) Character()
    {
        var world = new World();
        var body = world.Create("Rodi");
        var rig = Build(world, body);
        var animator = body.AddComponent<Animator>(a => a.Controller = CharacterAnimations.CreateController());
        return (world, animator, rig);
    }

    static float Y(CharacterRig rig, string part) => rig[part].Transform.Position.Y;
    static float Z(CharacterRig rig, string part) => rig[part].Transform.Position.Z;
}
