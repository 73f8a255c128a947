using System.Runtime.InteropServices;

namespace Korvanta.Platform;

/// <summary>A particle in world space. Its rotation is in radians.</summary>
public record struct Particle(Vector3 Position, float Size, Colour Colour, float Lifetime = float.PositiveInfinity)
{
    public Vector3 Velocity;
    public float Rotation;
    public float Spin;
    public float Age;
}

/// <summary>Makes and moves particles. A setting that is a pair is a range to draw from; content may give one number.</summary>
public sealed class ParticleEmitter : View
{
    /// <summary>Particles at each start, and for each second of playing.</summary>
    public int Burst;
    public float Rate;
    public float Delay;
    public float Duration = 1;
    public bool Loops;
    public bool PlaysOnActivate = true;

    /// <summary>Goes on while the game is paused, and at its own pace when the game runs faster or slower.</summary>
    public bool InRealTime;

    /// <summary>They start within this distance of the emitter, on the ground plane when <see cref="SpreadsFlat"/>.</summary>
    public float Radius;

    /// <summary>They leave within this many degrees of the emitter's up axis.</summary>
    public float Spread = 180;

    /// <summary>They leave level, in all directions, like a ring.</summary>
    public bool SpreadsFlat;

    /// <summary>Radius, speed and size grow with the object's scale.</summary>
    public bool ScalesWithObject = true;
    public Vector2 Lifetime = Vector2.One, Speed = Vector2.One, Size = new(0.2f), Spin;

    /// <summary>In radians; without one, each particle gets its own.</summary>
    public float? StartRotation;
    public float Gravity, Drag;
    public Gradient ColourOverLife = new(Colour.White);
    public Curve SizeOverLife = new(Vector2.UnitY);

    /// <summary>What a particle looks like. Without a mesh it is the material's texture, or else a soft dot.</summary>
    public Mesh? Mesh;

    /// <summary>A particle lies level, turned about the vertical, instead of facing the camera or tumbling.</summary>
    public bool LiesFlat;

    private readonly List<Particle> particles = [];
    private float elapsed, owed;

    public ParticleEmitter() => Material.Shading = Shading.Blended;

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public float SizeOf(in Particle particle) => particle.Size * SizeOverLife.At(particle.Age / particle.Lifetime);

    public Colour ColourOf(in Particle particle) => particle.Colour * ColourOverLife.At(particle.Age / particle.Lifetime);

    public void Play() => (IsPlaying, elapsed, owed) = (true, 0, Burst);

    /// <summary>Makes no more particles; the living ones go on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    /// <summary>Replaces all particles.</summary>
    public void Write(ReadOnlySpan<Particle> replacement)
    {
        particles.Clear();
        particles.AddRange(replacement);
    }

    public void Emit(int count)
    {
        float scale = ScalesWithObject ? Transform.WorldScale.X : 1;
        for (int i = 0; i < count; i++)
        {
            float around = Draw(new Vector2(0, MathF.Tau));
            float up = SpreadsFlat ? 0 : Draw(new Vector2(MathF.Cos(float.DegreesToRadians(Spread)), 1)), level = MathF.Sqrt(1 - up * up);
            Vector3 direction = Transform.Rotation.Turn(new Vector3(MathF.Cos(around) * level, up, MathF.Sin(around) * level)) * scale;
            particles.Add(new Particle(Transform.Position + direction * Draw(new Vector2(0, Radius)), Draw(Size) * scale, Colour.White, Draw(Lifetime))
            {
                Velocity = direction * Draw(Speed),
                Rotation = StartRotation ?? Draw(new Vector2(0, MathF.Tau)),
                Spin = float.DegreesToRadians(Draw(Spin)),
            });
        }
    }

    /// <summary>Advances by a span of time. A running emitter does so itself, by game time.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept - Maths.Up * (Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (!IsPlaying || (elapsed += seconds) < Delay) return;
        owed += Rate * seconds;
        Emit((int)owed);
        owed -= (int)owed;
        if (elapsed < Delay + Duration) return;
        if (Loops) (elapsed, owed) = (Delay, owed + Burst);
        else Stop();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlaysOnActivate) Play();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Stop();
        Clear();
    }

    private protected override void OnAnimate() => Simulate(InRealTime ? Clock.RealDelta : Clock.Delta);

    // Not from the game's own random numbers: a prettier explosion must not change who wins.
    private static float Draw(Vector2 range) => Maths.Blend(range.X, range.Y, Run.Current.DecorRandom.NextSingle());
}
