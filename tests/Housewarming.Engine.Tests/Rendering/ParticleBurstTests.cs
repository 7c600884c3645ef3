/*
 * Checks a particle burst's life in game time: when it starts, how its particles move and fade,
 * and when it ends. The world's clock drives the burst, and the tests read single particles back
 * by slot through TryGetParticle, which returns false for a slot without a live particle.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Engine.Tests.Rendering;

public class ParticleBurstTests
{
    [Fact]
    public void ParticlesFlyUpFallAndExpireAfterTheirLifetime()
    {
        var world = new World();
        var obj = world.Create("Confetti");
        obj.Transform.Position = new(0, 1, 0);
        var burst = obj.AddComponent<ParticleBurst>(b => { b.Count = 10; b.StartLifetime = 0.5f; b.StartSpeed = 4f; b.Spread = 0f; });

        world.RunFor(0.1f);
        Assert.True(burst.IsPlaying);
        Assert.True(burst.TryGetParticle(3, out var early, out _, out _));
        // Positions are in world space: the object stands at Y = 1, and 0.1 s at speed 4 adds up
        // to 0.4.
        Assert.True(early.Y > 1.1f, "particles leave along the object's up axis");

        // This brings the age to 0.45 s, nine tenths of the lifetime; the next run passes 0.5 s
        // and ends the burst.
        world.RunFor(0.35f);
        Assert.True(burst.IsPlaying);
        Assert.True(burst.TryGetParticle(3, out _, out _, out var fading));
        Assert.True(fading.A < 0.2f, "colour runs from start to end over the lifetime");

        world.RunFor(0.1f);
        Assert.False(burst.IsPlaying);
        for (int i = 0; i < burst.SlotCount; i++) Assert.False(burst.TryGetParticle(i, out _, out _, out _));
    }

    [Fact]
    public void PausedGameTimeHoldsTheBurst()
    {
        var world = new World();
        var burst = world.Create("Sparks").AddComponent<ParticleBurst>(b => b.StartLifetime = 0.2f);
        world.Clock.TimeScale = 0f;

        // One second is five lifetimes, so the burst survives only if its age follows the scaled
        // clock.
        world.RunFor(1f);

        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void BurstWaitsForPlayWhenNotPlayedOnEnable()
    {
        var world = new World();
        var burst = world.Create("Dust").AddComponent<ParticleBurst>(b => { b.PlayOnEnable = false; b.Gravity = 0f; b.Spread = 180f; });
        world.Step(0.1f);
        Assert.False(burst.IsPlaying);

        burst.Play();
        world.Step(0.1f);

        Assert.True(burst.IsPlaying);
        for (int i = 0; i < burst.SlotCount; i++)
        {
            Assert.True(burst.TryGetParticle(i, out var p, out _, out _));
            // Without gravity a particle flies straight from the origin, so its distance is 0.1 s
            // times its own speed, which may lie between half and all of StartSpeed. A spread of
            // 180° leaves the direction open, hence only the length is checked.
            Assert.InRange(p.Length(), 0.1f * burst.StartSpeed * 0.5f - 1e-4f, 0.1f * burst.StartSpeed + 1e-4f);
        }
    }
}
