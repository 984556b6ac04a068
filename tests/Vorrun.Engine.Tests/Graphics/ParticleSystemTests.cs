/*
 * Checks the life of a particle emitter: when it starts, how many particles it holds, when it
 * counts as finished, and what its random stream depends on. Each test builds an emitter through
 * NewEmitter and then advances the shared loop by hand, so time passes only in whole steps. The
 * expected frame ranges fit steps of about a thirtieth of a second and leave a few frames of slack
 * for rounding and random lifetimes.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Testing;
using Rect = Vorrun.Engine.Ui.Rect;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no emitter carries over from one
    /// test to the next.
    /// </summary>
    private readonly GameLoop loop = new();

    /// <summary>Builds an emitter the way a template does, so it starts playing when created.</summary>
    private ParticleSystem NewEmitter(Action<ParticleSystem> setUp)
    {
        ParticleSystem? emitter = null;
        loop.Build(() =>
        {
            emitter = new SceneObject("Dirt").AddComponent<ParticleSystem>();
            // The settings must be in place before Build returns: the tests expect the burst to be
            // out already, without calling Play.
            setUp(emitter);
        });
        return emitter!;
    }

    /// <summary>
    /// Counts steps from 1 and returns the one after which the emitter no longer plays, or -1 if it
    /// still plays after the limit.
    /// </summary>
    private int FramesUntilStopped(ParticleSystem emitter, int limit = 300)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            loop.Step();
            if (!emitter.IsPlaying)
            {
                return frame;
            }
        }

        return -1;
    }

    [Fact]
    public void A_burst_plays_from_creation_and_stops_playing_when_its_last_particle_dies()
    {
        var dirt = NewEmitter(p =>
        {
            p.Burst = 12;
            p.Duration = 0.1f;
            p.Lifetime = new ParticleRange(0.3f, 0.5f);
            p.Spread = 120;
        });

        Assert.True(dirt.IsPlaying);
        Assert.Equal(12, dirt.ParticleCount);

        var frames = FramesUntilStopped(dirt);

        // Lifetimes of 0.3 to 0.5 s are 9 to 15 frames, and the longest lived of the twelve
        // decides.
        Assert.InRange(frames, 10, 16);
        Assert.Equal(0, dirt.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_without_looping_ends_after_its_duration_and_the_last_lifetime()
    {
        var sparkles = NewEmitter(p =>
        {
            p.Rate = 30;
            p.Duration = 1;
            p.Lifetime = 0.2f;
        });
        var most = 0;

        for (var frame = 0; frame < 20; frame++)
        {
            loop.Step();
            most = Math.Max(most, sparkles.ParticleCount);
        }

        Assert.True(sparkles.IsPlaying);
        // Thirty particles a second living 0.2 s each leave about six alive at a time.
        Assert.InRange(most, 5, 7);
        // Twenty frames have used about 0.67 s of the duration; the remaining 0.33 s and a last
        // lifetime of 0.2 s make some 16 frames.
        Assert.InRange(FramesUntilStopped(sparkles), 10, 18);
    }

    [Fact]
    public void A_looping_emitter_plays_until_stopped_and_then_until_its_particles_are_gone()
    {
        var ripple = NewEmitter(p =>
        {
            p.Loop = true;
            p.Burst = 1;
            p.Duration = 0.5f;
            p.Lifetime = 0.4f;
            p.StartSpeed = 0f;
        });

        // Each particle lives 0.4 s of a 0.5 s cycle, so a looping emitter must count as playing
        // even in the gaps when it holds none.
        Assert.Equal(-1, FramesUntilStopped(ripple, limit: 90));
        Assert.True(ripple.ParticleCount > 0);

        ripple.Stop();

        // Stopping lets the live particle finish, which takes at most its 0.4 s, or 12 frames.
        Assert.InRange(FramesUntilStopped(ripple), 1, 13);
        Assert.False(ripple.IsEmitting);
    }

    [Fact]
    public void Clearing_a_stopped_emitter_ends_it_at_once_and_play_starts_it_again()
    {
        var dirt = NewEmitter(p =>
        {
            p.Burst = 5;
            p.Lifetime = 2f;
        });
        dirt.Stop();
        // Stop ends only the emission; the five live particles keep the emitter playing until
        // Clear removes them.
        Assert.True(dirt.IsPlaying);

        dirt.Clear();
        Assert.False(dirt.IsPlaying);

        dirt.Play();
        Assert.True(dirt.IsPlaying);
        Assert.Equal(5, dirt.ParticleCount);
    }

    [Fact]
    public void Particles_fly_along_their_direction_fall_with_gravity_and_are_drawn()
    {
        var dirt = NewEmitter(p =>
        {
            p.Burst = 3;
            p.Lifetime = 2;
            p.Direction = 0;
            p.StartSpeed = 300f;
            p.Gravity = new Vector2(0, -600);
            p.StartSize = 20f;
            // Equal start and end values keep size and colour independent of age, so the bounds
            // and the sampled pixel are predictable.
            p.EndSize = 20f;
            p.StartColor = new Color(1, 0, 0);
            p.EndColor = new Color(1, 0, 0);
        });

        for (var frame = 0; frame < 15; frame++)
        {
            loop.Step();
        }

        var bounds = dirt.WorldBounds;
        // After 15 frames, or 0.5 s, 300 units a second give x = 150, and gravity gives y = -600 *
        // 0.5² / 2 = -75.
        Assert.InRange(bounds.Center.X, 140, 160);
        Assert.InRange(bounds.Center.Y, -90, -60);
        var camera = WorldPicture.NewCamera(Vector2.Zero);
        using var picture = WorldPicture.Render(camera, dirt);
        Assert.Equal(SKColors.Red, WorldPicture.At(picture, camera, bounds.Center));
        Assert.Equal(0, WorldPicture.At(picture, camera, Vector2.Zero).Alpha);
    }

    [Fact]
    public void Deactivating_an_emitter_ends_its_play_and_reactivating_starts_it_afresh()
    {
        var dirt = NewEmitter(p =>
        {
            p.Burst = 4;
            p.Lifetime = 5f;
        });

        dirt.Object.SetActive(false);
        Assert.False(dirt.IsPlaying);
        Assert.Equal(0, dirt.ParticleCount);
        // Play has no effect while the object is inactive.
        dirt.Play();
        Assert.False(dirt.IsPlaying);

        dirt.Object.SetActive(true);
        // Reactivation alone restarts the emitter with a full burst, although the earlier Play was
        // ignored.
        Assert.True(dirt.IsPlaying);
        Assert.Equal(4, dirt.ParticleCount);
    }

    [Fact]
    public void The_same_seed_scatters_particles_the_same_way_and_the_platform_generator_takes_over_when_set()
    {
        // The bounds after five frames serve as a fingerprint of how twenty particles scattered:
        // equal bounds mean equal random draws.
        Rect Scatter(int seed)
        {
            var emitter = NewEmitter(p =>
            {
                p.Burst = 20;
                p.Spread = 360;
                p.StartSpeed = new ParticleRange(50, 400);
                p.Seed = seed;
            });
            for (var frame = 0; frame < 5; frame++)
            {
                loop.Step();
            }

            SceneObject.Destroy(emitter.Object);
            return emitter.WorldBounds;
        }

        // With no platform generator set, the emitter's own seed decides the scatter.
        using (new PlatformRandom(null))
        {
            Assert.Equal(Scatter(3), Scatter(3));
            Assert.NotEqual(Scatter(3), Scatter(4));
        }

        Rect first;
        using (new PlatformRandom(new SeededRandom(9)))
        {
            first = Scatter(3);
        }

        // A new generator with the same seed restarts the shared stream, so the first scatter here
        // repeats the one above despite another emitter seed.
        using (new PlatformRandom(new SeededRandom(9)))
        {
            // The emitter's own seed no longer matters; the shared stream does, and it moves on.
            Assert.Equal(first, Scatter(4));
            Assert.NotEqual(first, Scatter(4));
        }
    }
}
