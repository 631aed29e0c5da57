namespace Anatomo.Runtime.Particles;

public struct EffectParticle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Angle;
    public float Spin;
    public float Size;
    public float Lifetime;
    public float RemainingLife;
    public Color Color;
    public Sprite? Picture;
}

/// <summary>
/// Sprays, sparkles and puffs: particles that are only drawn, with no objects of their own. A field of two numbers is a range to
/// draw from at random; scene data may write one number for both.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    /// <summary>Each particle shows one of these; with none it is a disc one unit across.</summary>
    public Sprite[] Pictures = [];

    /// <summary>Plays whenever the effect is enabled.</summary>
    public bool PlayOnCreation = true;

    /// <summary>Seconds of emission in one play.</summary>
    public float Duration = 1f;

    public bool Loop = true;

    /// <summary>Off, a playing effect emits nothing.</summary>
    public bool Emits = true;

    /// <summary>Particles a second.</summary>
    public float Rate = 10f;

    /// <summary>Particles at the start of each play or loop.</summary>
    public int Burst;

    public int MaxParticles = 200;

    /// <summary>The width and height of the box in which particles appear.</summary>
    public Vector2 Area;

    /// <summary>Degrees: the direction of travel, and how far it may stray to each side.</summary>
    public float Direction = 90f, Spread = 180f;

    public Vector2 Lifetime = Vector2.One, Speed = Vector2.One, Size = new(0.1f);

    /// <summary>Degrees, and degrees a second.</summary>
    public Vector2 StartAngle, Spin;

    /// <summary>Turns each picture's x axis along its motion.</summary>
    public bool FacesMotion;

    /// <summary>Units a second squared.</summary>
    public Vector2 Gravity;

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag;

    /// <summary>Units by which particles sway from side to side.</summary>
    public float Sway;

    public Color StartColor = Color.White;

    /// <summary>Each particle's start colour is multiplied by a random one of this gradient.</summary>
    public Gradient? ColorVariety;

    public Gradient? ColorOverLife;

    public Curve? SizeOverLife;

    /// <summary>Particles stay behind when the object moves.</summary>
    public bool InWorldSpace = true;

    /// <summary>Active <see cref="ForceField"/>s push the particles.</summary>
    public bool FeelsForceFields;

    EffectParticle[] particles = [];
    int count;
    bool isStarted;
    bool isBurstDue;
    float time;
    float owed;

    /// <summary>True from <see cref="Play"/> until it is stopped, or until a single play's last particle is gone.</summary>
    public bool IsPlaying => isStarted;

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<EffectParticle> Particles => particles.AsSpan(0, count);

    public int Count => count;

    public override Bounds LocalBounds => new(Vector3.Zero, Area.WithZ());

    /// <summary>Starts emitting, or starts a single play again once its emission is over.</summary>
    public void Play()
    {
        if (!isStarted || time >= Duration)
            (isStarted, isBurstDue, time, owed) = (true, true, 0f, 0f);
    }

    /// <summary>Live particles live on.</summary>
    public void Stop() => isStarted = false;

    /// <summary>Sets the seconds that every live particle has left.</summary>
    public void SetRemainingLife(float seconds)
    {
        foreach (ref var particle in Particles)
            particle.RemainingLife = seconds;
    }

    protected override void OnEnabled()
    {
        if (PlayOnCreation)
            Play();
    }

    protected override void OnDisabled() => (isStarted, count) = (false, 0);

    protected override void OnLateFrame()
    {
        Move(Clock.Delta);
        if (isStarted)
            Emit(Clock.Delta);
    }

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        var (space, tint) = (InWorldSpace ? Matrix3x2.Identity : localToWorld, Tint);
        foreach (ref readonly var particle in Particles)
        {
            var age = 1f - particle.RemainingLife / particle.Lifetime;
            var size = particle.Size * (SizeOverLife?.Evaluate(age) ?? 1f);
            var color = tint * particle.Color * (ColorOverLife?.Evaluate(age) ?? Color.White);
            var sway = Sway * MathF.Sin(particle.RemainingLife * 4f + particle.Lifetime * 97f) * age;
            var radians = FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Angle * Scalar.DegreesToRadians;
            var matrix = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(radians);
            matrix.Translation = particle.Position + new Vector2(sway, 0f);
            if (particle.Picture is { } picture)
                picture.Draw(list, matrix * space, color);
            else
                list.FillCircle(Vector2.Zero, 0.5f, matrix * space, color);
        }
    }

    static float Within(Vector2 range) => Rng.Range(range.X, range.Y);

    void Move(float seconds)
    {
        var kept = 0;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLife -= seconds;
            if (particle.RemainingLife <= 0f)
                continue;

            var push = FeelsForceFields ? ForceField.PushAt(ToWorld(particle.Position)) : Vector2.Zero;
            particle.Velocity = (particle.Velocity + (Gravity + push) * seconds) * MathF.Max(0f, 1f - Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particles[kept++] = particle;
        }
        count = kept;
    }

    Vector2 ToWorld(Vector2 position) => InWorldSpace ? position : Transform.PointToWorld(position.WithZ()).XY();

    void Emit(float seconds)
    {
        if (time < Duration || isBurstDue)
            owed += Emits ? Rate * seconds + (isBurstDue ? Burst : 0) : 0f;
        for (; owed >= 1f; owed--)
            Add();

        time += seconds;
        isBurstDue = Loop && time >= Duration;
        if (isBurstDue)
            time = 0f;
        isStarted = Loop || time < Duration || count > 0;
    }

    void Add()
    {
        if (count >= MaxParticles)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Max(16, count * 2));

        var space = InWorldSpace ? Transform.LocalToWorld.Flat() : Matrix3x2.Identity;
        var lifetime = MathF.Max(Within(Lifetime), 1e-3f);
        particles[count++] = new()
        {
            Position = Vector2.Transform(Rng.Around(Vector3.Zero, Area.WithZ() / 2f).XY(), space),
            Velocity = Vector2.TransformNormal(Vector2.UnitX.Rotated(Rng.Around(Direction, Spread)) * Within(Speed), space),
            Angle = Within(StartAngle),
            Spin = Within(Spin),
            Size = Within(Size) * MathF.Sqrt(MathF.Abs(space.GetDeterminant())),
            Lifetime = lifetime,
            RemainingLife = lifetime,
            Color = StartColor * (ColorVariety?.Evaluate(Rng.Value) ?? Color.White),
            Picture = Pictures.Length == 0 ? null : Rng.Pick(Pictures),
        };
    }
}
