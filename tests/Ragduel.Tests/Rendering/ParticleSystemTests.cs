/*
 * Runs particle systems frame by frame in small worlds and checks their emission, ageing,
 * blending, pausing, cloning and memory use. Make configures a system before its object joins the
 * world, and Frames then advances time, 60 frames to a second, so expected counts are rate times
 * frames / 60. Tests that count emitted particles use a lifetime of 100 seconds, so that none dies
 * during the count. Random variation comes from the world's seed, and tests that need exact values
 * switch it off.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private static (World World, ParticleSystem System) Make(Action<ParticleSystem> setup, ulong seed = 1)
    {
        var world = new World(new WorldOptions { Seed = seed, LogSinks = Array.Empty<ILogSink>() });
        var go = new GameObject("sparks");
        go.Transform.Position = new Vector3(2, 3, 0);
        var system = new ParticleSystem { Spread = 90f, SpeedVariation = 0.5f, LifetimeVariation = 0.3f, EmitterSize = new Vector2(1, 1) };
        // The setup runs after the defaults, so a test can override any of them, and before the
        // spawn, because a burst fires as soon as the system joins the world.
        setup(system);
        go.AddComponent(system);
        world.Spawn(go);
        return (world, system);
    }

    private static void Frames(World world, int count)
    {
        for (int i = 0; i < count; i++) world.Frame(1 / 60.0);
    }

    /// <summary>Bytes allocated by showing an effect that joined the world put away (a pooled splash) and letting it
    /// play a second and a half: its store and generator were made as it joined.</summary>
    private static long BytesToShow(Action<ParticleSystem> setup)
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        // A scene already running: the world's own lists have grown with it, as in a fight.
        var running = new GameObject("running");
        running.AddComponent(new ParticleSystem());
        world.Spawn(running);
        var go = new GameObject("splash");
        go.AddComponent(new ParticleSystem());
        setup(go.GetComponent<ParticleSystem>()!);
        // Put away before it is spawned, so that what is made on joining falls outside the
        // measurement, while showing and playing the effect falls inside it.
        go.SetActive(false);
        world.Spawn(go);
        Frames(world, 2);
        // This counter covers the current thread only, so work done on another thread would not be
        // counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        go.SetActive(true);
        Frames(world, 90);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // A burst that dies out, a steady rate, both with a long life, and a rate that a small maximum caps.
    [Theory]
    [InlineData(28, 0f, 0.9f, 0.3f, 40)]
    [InlineData(0, 40f, 1f, 0.3f, 200)]
    [InlineData(5, 30f, 2f, 0f, 200)]
    [InlineData(0, 500f, 1f, 0f, 60)]
    public void AnEffectFirstShownInAFight_GrowsNoStore(int burst, float rate, float life, float lifeSpread, int most)
    {
        // In the last case, 500 particles a second reach the maximum of 60 after about 0.12 s, so
        // most of the 1.5 s measured is spent at the cap.
        long Show() => BytesToShow(s =>
        {
            s.BurstCount = burst;
            s.EmissionRate = rate;
            s.StartLifetime = life;
            s.LifetimeVariation = lifeSpread;
            s.MaxParticles = most;
        });

        // One-time allocations fall into this discarded run, which lets the second one be held to
        // exactly zero bytes.
        Show(); // the code's first run
        Assert.Equal(0, Show());
    }

    [Fact]
    public void Particles_RepeatExactly_ForTheSameSeed_AndDifferForAnother()
    {
        Vector2[] Run(ulong seed)
        {
            var (world, system) = Make(s => s.EmissionRate = 40f, seed);
            Frames(world, 45);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var first = Run(7);
        // Two empty arrays would compare as equal, so there must be particles before the
        // comparison means anything.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void Emission_FollowsTheRate_AndTheBurstFiresOnPlay()
    {
        var (world, system) = Make(s => { s.EmissionRate = 30f; s.BurstCount = 5; s.StartLifetime = 100f; });
        // No frame has run yet, so these five can only come from the burst.
        Assert.Equal(5, system.ParticleCount);

        Frames(world, 60); // one second
        // A rate of 30 gives 30 in one second; 29 is accepted because the summed frame times may
        // end just short of the last one.
        Assert.InRange(system.ParticleCount, 5 + 29, 5 + 30);
    }

    [Fact]
    public void Emission_StopsAtMaxParticles()
    {
        // Half a second at this rate would emit about 500 particles without the maximum.
        var (world, system) = Make(s => { s.EmissionRate = 1000f; s.MaxParticles = 25; s.StartLifetime = 100f; });
        Frames(world, 30);
        Assert.Equal(25, system.ParticleCount);
    }

    [Fact]
    public void Particles_DieAfterTheirLifetime_AndStopEndsEmission()
    {
        // The variation is set to zero because Make's 0.3 would blur the moment of death that the
        // count after Stop relies on.
        var (world, system) = Make(s => { s.EmissionRate = 50f; s.StartLifetime = 0.5f; s.LifetimeVariation = 0f; });
        Frames(world, 20);
        Assert.True(system.ParticleCount > 0);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Age < 0.5f));

        system.Stop();
        // 31 frames are about 0.517 s, so even a particle born just before Stop has passed its 0.5
        // s. Any emission after Stop would leave the count above zero.
        Frames(world, 31); // a little over the lifetime
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void NonLoopingSystem_StopsEmittingAfterItsDuration()
    {
        var (world, system) = Make(s => { s.Looping = false; s.Duration = 0.25f; s.EmissionRate = 100f; s.StartLifetime = 100f; });
        // These 30 frames last 0.5 s, twice the duration. At 100 a second, 0.25 s yields about 25
        // particles, and the range of 20 to 30 leaves room for frame rounding.
        Frames(world, 30);
        int afterDuration = system.ParticleCount;
        Frames(world, 30);

        Assert.False(system.IsPlaying);
        Assert.InRange(afterDuration, 20, 30);
        Assert.Equal(afterDuration, system.ParticleCount);
    }

    [Fact]
    public void GravityModifier_PullsParticlesDown_AndColourAndSizeBlendOverLife()
    {
        var (world, system) = Make(s =>
        {
            // With no speed, no emitter area and no variation, gravity is the only thing that
            // moves the single particle, so its path can be worked out.
            s.EmissionRate = 0f; s.BurstCount = 1; s.StartSpeed = 0f; s.SpeedVariation = 0f; s.LifetimeVariation = 0f;
            s.StartLifetime = 2f; s.GravityModifier = 1f; s.EmitterSize = Vector2.Zero;
            s.StartColor = Color.White; s.EndColor = Color.Black.WithAlpha(0f); s.StartSize = 1f; s.EndSizeScale = 0f;
        });
        Frames(world, 60); // one second of free fall

        var p = system.Particles[0];
        Assert.Equal(2f, p.Position.X, 3);
        Assert.InRange(p.Position.Y, 3f - 9.81f * 0.55f, 3f - 9.81f * 0.45f); // about g t² / 2 below the emitter
        // One second of a two-second life is 0.5, so red going from 1 to 0 and size going from 1
        // to 0 are both halfway.
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        Assert.Equal(0.5f, system.ColorAt(p).R, 2);
        Assert.Equal(0.5f, system.SizeAt(p), 2);
    }

    [Fact]
    public void Particles_Freeze_WhileTheGameIsPaused()
    {
        var (world, system) = Make(s => { s.EmissionRate = 30f; s.StartLifetime = 100f; });
        Frames(world, 10);
        // The copy is taken before pausing. Afterwards the arrays must match in length as well as
        // content, so nothing may be emitted either; ten running frames would add about five.
        var before = system.Particles.ToArray();
        world.Time.Paused = true;
        Frames(world, 10);
        Assert.Equal(before, system.Particles.ToArray());
    }

    [Fact]
    public void Clone_StartsWithNoParticles_AndEmitsOnItsOwn()
    {
        var (world, system) = Make(s => { s.EmissionRate = 30f; s.StartLifetime = 100f; });
        Frames(world, 30);
        var copy = world.Instantiate(system.GameObject).GetComponent<ParticleSystem>()!;

        Assert.Equal(0, copy.ParticleCount);
        Frames(world, 30);
        Assert.True(copy.ParticleCount > 0);
        // The source has run for 60 frames and the copy for 30, about 30 particles against 15, so
        // the copy neither shares nor inherits the source's particles.
        Assert.True(system.ParticleCount > copy.ParticleCount);
    }

    [Fact]
    public void Emit_OnATemplate_DoesNothing()
    {
        // This object is never spawned, so the system belongs to no world; Emit has to return
        // without throwing and leave the count at zero.
        var system = new GameObject("template").AddComponent(new ParticleSystem());
        system.Emit(10);
        Assert.Equal(0, system.ParticleCount);
    }
}
