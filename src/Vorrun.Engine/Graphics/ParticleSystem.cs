using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// A small emitter drawn in its object's local units: a burst at the start of each cycle plus a
/// steady rate, over <see cref="Duration"/> seconds, once or in a loop. Particles fly from the
/// origin and fall with <see cref="Gravity"/>, growing and fading from the start to the end size
/// and colour over their life. It steps by the loop's scaled time step in OnUpdate. Random picks
/// come from the platform's generator when one is set, else from a generator seeded with
/// <see cref="Seed"/>, so runs repeat.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> particles = [];
    private IRandomSource? ownRandom;
    private float elapsed;
    private float owed;
    private bool emitting;

    /// <summary>Drawn for each particle, its width the particle's size; with none, a round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever it becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles sent out at once when a cycle begins.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public ParticleRange Lifetime { get; set; } = 1f;

    /// <summary>Units per second at birth.</summary>
    public ParticleRange StartSpeed { get; set; } = 100f;

    /// <summary>The mean direction of flight in degrees, counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full angle in degrees around <see cref="Direction"/> that particles spread over.</summary>
    public float Spread { get; set; }

    /// <summary>Acceleration in units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    public ParticleRange StartSize { get; set; } = 16f;

    public float EndSize { get; set; } = 16f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int MaxParticles { get; set; } = 200;

    public int Seed { get; set; } = 1;

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>True from <see cref="Play"/> until emission has ended and every particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether new particles are still being sent out.</summary>
    public bool IsEmitting => emitting;

    public int ParticleCount => particles.Count;

    public override Ui.Rect WorldBounds
    {
        get
        {
            if (particles.Count == 0)
            {
                return SpriteDrawing.Bounds(Transform.LocalToWorld, SKRect.Empty);
            }

            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var reach = 0f;
            foreach (var p in particles)
            {
                min = Vector2.Min(min, p.Position);
                max = Vector2.Max(max, p.Position);
                reach = Math.Max(reach, Math.Max(p.StartSize, EndSize));
            }

            var aspect = Sprite is { } s && s.Size.X > 0 ? Math.Max(1f, s.Size.Y / s.Size.X) : 1f;
            var pad = reach * aspect / 2;
            return SpriteDrawing.Bounds(Transform.LocalToWorld, new SKRect(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad));
        }
    }

    /// <summary>
    /// Starts a new emission cycle with its burst; particles already flying carry on. An emitter
    /// that is not active and enabled ignores it, since nothing would step it to its end.
    /// </summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        elapsed = 0;
        owed = 0;
        emitting = true;
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Ends emission; the particles in flight live out their lives.</summary>
    public void Stop()
    {
        emitting = false;
        IsPlaying = particles.Count > 0;
    }

    /// <summary>Removes every particle at once; emission goes on if it was going.</summary>
    public void Clear()
    {
        particles.Clear();
        IsPlaying = emitting;
    }

    /// <summary>Advances the particles by a number of seconds.</summary>
    public void Simulate(float seconds)
    {
        if (!IsPlaying || seconds <= 0f)
        {
            return;
        }

        Age(seconds);
        if (emitting)
        {
            EmitOver(seconds);
        }

        IsPlaying = emitting || particles.Count > 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <summary>An inactive emitter is never stepped, so it stops and drops its particles rather than play forever.</summary>
    protected internal override void OnDisable()
    {
        emitting = false;
        Clear();
    }

    protected internal override void OnUpdate() => Simulate(GameLoop.Current.Time.DeltaTime);

    public override void Draw(RenderContext context)
    {
        if (particles.Count == 0)
        {
            return;
        }

        var mask = SpriteMask.Begin(context, MaskInteraction, Transform.LocalToWorld);
        if (mask.HidesAll)
        {
            return;
        }

        var canvas = context.Canvas;
        var paint = context.Paint;
        foreach (var p in particles)
        {
            var t = p.Age / p.Lifetime;
            var size = p.StartSize + ((EndSize - p.StartSize) * t);
            var color = Color.Lerp(StartColor, EndColor, t);
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }

            if (Sprite is { } sprite)
            {
                var height = sprite.Size.X > 0 ? size * sprite.Size.Y / sprite.Size.X : size;
                var rect = new SKRect(p.Position.X - (size / 2), p.Position.Y - (height / 2), p.Position.X + (size / 2), p.Position.Y + (height / 2));
                SpriteDrawing.Tint(paint, color);
                if (mask.What != MaskScope.Kind.None || !SpriteDrawing.TryDrawTurned(context, sprite, rect, false, false, speck: IsSpeck(canvas.TotalMatrix, size)))
                {
                    SpriteDrawing.Draw(canvas, sprite, rect, false, false, paint);
                }
            }
            else
            {
                paint.ColorFilter = null;
                paint.Color = SpriteDrawing.ToSkColor(color);
                canvas.DrawCircle(p.Position.X, p.Position.Y, size / 2, paint);
            }
        }

        SpriteDrawing.Reset(paint);
        mask.End(context);
    }

    /// <summary>A particle drawn no more than this many pixels across is a speck, drawn straight into the frame.</summary>
    private const float SpeckPixels = 24;

    private static bool IsSpeck(SKMatrix m, float size) => MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY)) * size <= SpeckPixels;

    private IRandomSource Random => PlatformServices.IsSet
        ? PlatformServices.Current.Random
        : ownRandom ??= new SeededRandom(Seed);

    private void Age(float seconds)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            particles[i] = p;
        }
    }

    private void EmitOver(float seconds)
    {
        while (emitting && seconds > 0f)
        {
            var step = Math.Min(seconds, Math.Max(0f, Duration - elapsed));
            owed += Rate * step;
            var due = (int)owed;
            owed -= due;
            Emit(due);
            elapsed += step;
            seconds -= step;
            if (elapsed < Duration)
            {
                break;
            }

            if (!Loop)
            {
                emitting = false;
                break;
            }

            elapsed = 0;
            Emit(Burst);
            if (step <= 0f && seconds > 0f && Duration <= 0f)
            {
                // A looping zero-length cycle would never let time pass.
                break;
            }
        }
    }

    private void Emit(int count)
    {
        var random = Random;
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            var speed = random.Range(StartSpeed.Min, StartSpeed.Max);
            var life = Math.Max(random.Range(Lifetime.Min, Lifetime.Max), 1e-3f);
            particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = life,
                StartSize = random.Range(StartSize.Min, StartSize.Max),
            });
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float StartSize;
    }
}
