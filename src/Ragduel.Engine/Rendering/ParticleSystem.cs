using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// A simple particle effect simulated by the engine every frame: continuous emission and bursts from a box around
/// the object, a cone of start directions, gravity, and colour and size blended over each particle's life.
/// </summary>
/// <remarks>
/// Particles live in world space (moving the emitter leaves emitted particles where they are). Each system draws its
/// randomness from a generator of its own, seeded from the world's at Awake, so a replay shows the same particles
/// without the effect disturbing the game's random sequence afterwards beyond that one draw.
/// Draw order among renderers: <see cref="SortingLayer"/>, <see cref="SortingOrder"/>, then z as for sprites.
/// </remarks>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = new Particle[16];
    private int _count;
    private SeededRandom? _random;
    /// <summary>The generator made as the system joins the world, seeded at Awake.</summary>
    private SeededRandom? _randomStore;
    private double _emitDebt;
    private float _playTime;

    /// <summary>Starts playing when the object comes to life.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Emits for ever while playing; otherwise emission stops after <see cref="Duration"/> seconds.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Seconds of emission of a non-looping play.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once when <see cref="Play"/> starts.</summary>
    public int BurstCount { get; set; }
    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 200;
    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;
    /// <summary>Random spread of the lifetime as a fraction (0.2 gives ±20 %).</summary>
    public float LifetimeVariation { get; set; }
    /// <summary>Start speed in units per second.</summary>
    public float StartSpeed { get; set; } = 2f;
    /// <summary>Random spread of the start speed as a fraction.</summary>
    public float SpeedVariation { get; set; }
    /// <summary>Diameter at emission in world units.</summary>
    public float StartSize { get; set; } = 0.15f;
    /// <summary>Random spread of the start size as a fraction.</summary>
    public float SizeVariation { get; set; }
    /// <summary>Size at the end of life relative to the start size (1 keeps it).</summary>
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Multiplier of the world's gravity applied to particles (0 floats, 1 falls like a body).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of velocity lost per second.</summary>
    public float Damping { get; set; }
    /// <summary>Colour at emission.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of life; the colour is blended from <see cref="StartColor"/> to this.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Colour of the streak drawn behind each particle (fading to clear); unused while <see cref="TrailLength"/> is 0.</summary>
    public Color TrailColor { get; set; } = Color.Clear;
    /// <summary>Length of the streak in seconds of the particle's motion (0 for none).</summary>
    public float TrailLength { get; set; }
    /// <summary>Start direction in degrees, local to the object (90 is up).</summary>
    public float Angle { get; set; } = 90f;
    /// <summary>Full width of the cone of start directions in degrees.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Size of the box particles start in, local units around the object's origin (zero for a point).</summary>
    public Vector2 EmitterSize { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles (valid until the next frame).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting (and fires the burst).</summary>
    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0;
        if (BurstCount > 0) Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (a live system only).</summary>
    public void Emit(int count)
    {
        if (_random is null || GameObject.World is null) return;
        for (int i = 0; i < count && _count < MaxParticles; i++) Spawn(_random);
    }

    protected internal override void Awake()
    {
        var random = _randomStore ?? new SeededRandom(0);
        random.Reseed(World.Random.NextUInt());
        _random = random;
        if (PlayOnAwake) Play();
    }

    /// <summary>
    /// Makes room, as the system joins the world, for as many particles as its settings can keep alive together (the
    /// burst and what the rate emits over the longest life): an effect first shown, or shown again and again, in the
    /// middle of a fight never grows its store.
    /// </summary>
    internal override void OnJoinedWorld()
    {
        _randomStore ??= new SeededRandom(0);
        double longestLife = StartLifetime * (1.0 + Math.Abs(LifetimeVariation));
        double steady = BurstCount + Math.Ceiling(Math.Max(0f, EmissionRate) * longestLife) + 1;
        int room = (int)Math.Clamp(steady, 16, Math.Max(MaxParticles, 16));
        if (room > _particles.Length) Array.Resize(ref _particles, room);
    }

    protected internal override void Update()
    {
        if (Time.Paused) return;
        float dt = Time.DeltaTime > 0f ? Time.DeltaTime : GameTime.FixedDeltaTime;
        Simulate(dt);
        if (!IsPlaying || _random is null) return;
        _playTime += dt;
        if (!Looping && _playTime >= Duration) { IsPlaying = false; return; }
        _emitDebt += EmissionRate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private void Simulate(float dt)
    {
        var gravity = World.Physics.Gravity * GravityModifier;
        float keep = Damping > 0f ? MathF.Max(0f, 1f - Damping * dt) : 1f;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var p = _particles[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            _particles[write++] = p;
        }
        _count = write;
    }

    private void Spawn(SeededRandom random)
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(Math.Max(16, _count * 2), Math.Max(MaxParticles, 16)));
        var local = new Vector3((random.Value - 0.5f) * EmitterSize.X, (random.Value - 0.5f) * EmitterSize.Y, 0f);
        var origin = Transform.TransformPoint(local);
        float direction = Transform.Rotation + Angle + (random.Value - 0.5f) * Spread;
        float speed = StartSpeed * Vary(random, SpeedVariation);
        _particles[_count++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = Mathf.Rotate(Vector2.UnitX, direction) * speed,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, StartLifetime * Vary(random, LifetimeVariation)),
            StartSize = StartSize * Vary(random, SizeVariation),
        };
    }

    private static float Vary(SeededRandom random, float fraction) => fraction == 0f ? 1f : 1f + (random.Value * 2f - 1f) * fraction;

    /// <summary>Colour of a particle at its age.</summary>
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.NormalizedAge);

    /// <summary>Diameter of a particle at its age, in world units.</summary>
    public float SizeAt(in Particle p) => p.StartSize * (1f + (EndSizeScale - 1f) * p.NormalizedAge);

    protected internal override void OnCloned()
    {
        _particles = new Particle[16];
        _count = 0;
        _random = _randomStore = null;
        IsPlaying = false;
    }
}
