namespace Tolvek.Engine.Animation;

/// <summary>Emits and moves particles. Playing, stopping and simulating also reach the effects below it.</summary>
public sealed class ParticleEffect : Component
{
    private const float SimulationStep = 1 / 30f;

    private static readonly List<ParticleEffect> ActiveEffects = [];
    private static readonly Curve PuffSize = new((0, 0.4f), (0.3f, 1), (1, 0));

    // Looks must not draw on the game's seeded chance, or a puff of smoke would change what a chest holds.
    private static readonly Random Scatter = new(1);

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _owed;

    /// <summary>Raised with the number of particles that have entered <see cref="Trigger"/> in this step.</summary>
    public event Action<int>? TriggerEntered;

    /// <summary>Every enabled effect in the world, for the renderer; one in the interface is painted by its <see cref="ParticleGraphic"/>.</summary>
    public static IReadOnlyList<ParticleEffect> Active => ActiveEffects;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds of emission in one pass.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles in local space move with the node; the others stay behind in the world.</summary>
    public bool LocalSpace { get; init; }

    public int MaxParticles { get; init; } = 500;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    public List<Burst> Bursts { get; init; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Cone(15);

    public RandomRange Lifetime { get; set; } = 1;

    public RandomRange StartSpeed { get; set; } = 1;

    public RandomRange StartSize { get; set; } = 1;

    /// <summary>Degrees a second.</summary>
    public RandomRange Spin { get; set; } = (-60, 60);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When given, each particle starts with one of these in place of <see cref="StartColor"/>.</summary>
    public Color[] Palette { get; init; } = [];

    /// <summary>Gravity or wind.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start size; by default a particle swells and then shrinks to nothing.</summary>
    public Curve SizeOverLifetime { get; set; } = PuffSize;

    /// <summary>Multiplies the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Tells whether a particle's position lies inside the effect's trigger.</summary>
    public Func<Vector3, bool>? Trigger { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || _count > 0;

    /// <summary>Starts from the beginning, unless it is emitting already.</summary>
    public void Play()
    {
        foreach (var effect in Family())
        {
            if (!effect.IsEmitting)
                effect.Restart();
        }
    }

    /// <summary>Stops emitting; the live particles run their course unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var effect in Family())
        {
            effect.IsEmitting = false;
            if (clear)
                effect._count = 0;
        }
    }

    /// <summary>Restarts and runs ahead, as if the effect had been playing for that long.</summary>
    public void Simulate(float seconds)
    {
        foreach (var effect in Family())
        {
            effect._count = 0;
            effect.Restart();
            for (var left = seconds; left > 0; left -= SimulationStep)
                effect.Advance(Math.Min(left, SimulationStep));
        }
    }

    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0)
            return;
        if (_count + count > _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, (_count + count) * 2));

        var space = LocalSpace ? Matrix4x4.Identity : Node.WorldMatrix;
        var scale = Vector3.TransformNormal(Vector3.UnitY, space).Length();
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = Shape.Draw(Scatter);
            ref var particle = ref _particles[_count++];
            particle = new()
            {
                Position = Vector3.Transform(position, space),
                Velocity = Vector3.TransformNormal(direction, space) * StartSpeed.Draw(Scatter),
                Rotation = Scatter.NextSingle() * 360,
                Spin = Spin.Draw(Scatter),
                Lifetime = Math.Max(Lifetime.Draw(Scatter), 0.001f),
                StartSize = StartSize.Draw(Scatter) * scale,
                StartColor = Palette.Length > 0 ? Palette[Scatter.Next(Palette.Length)] : StartColor,
            };
            Dress(ref particle);
        }
    }

    protected override void OnEnable()
    {
        if (Node.Get<ParticleGraphic>() is null)
            ActiveEffects.Add(this);
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        ActiveEffects.Remove(this);
        IsEmitting = false;
        _count = 0;
    }

    protected override void LateUpdate() => Advance(Clock.DeltaTime);

    private IEnumerable<ParticleEffect> Family() => Node.GetAllInChildren<ParticleEffect>(false);

    private void Restart() => (IsEmitting, _time, _owed) = (true, 0, 0);

    private void Advance(float seconds)
    {
        var entered = MoveParticles(seconds);
        if (IsEmitting)
            EmitFor(seconds);
        if (entered > 0)
            TriggerEntered?.Invoke(entered);
    }

    private void EmitFor(float seconds)
    {
        while (seconds > 0 && IsEmitting)
        {
            var left = Duration - _time;
            var step = Math.Clamp(left, 0, seconds);
            var passEnds = seconds >= left;
            foreach (var burst in Bursts)
            {
                if (burst.Time >= _time && (passEnds || burst.Time < _time + step))
                    Emit((int)MathF.Round(burst.Count.Draw(Scatter)));
            }

            _owed += Math.Max(RateOverTime, 0) * step;
            Emit((int)_owed);
            _owed %= 1;

            seconds -= step;
            _time = passEnds ? 0 : _time + step;
            IsEmitting = !passEnds || (Loop && Duration > 0);
        }
    }

    private int MoveParticles(float seconds)
    {
        var entered = 0;
        var keptSpeed = MathF.Exp(-Drag * seconds);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
                continue;
            }

            particle.Velocity = particle.Velocity * keptSpeed + Acceleration * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            Dress(ref particle);

            var isInTrigger = Trigger?.Invoke(particle.Position) ?? false;
            if (isInTrigger && !particle.IsInTrigger)
                entered++;
            particle.IsInTrigger = isInTrigger;
        }
        return entered;
    }

    private void Dress(ref Particle particle)
    {
        var age = particle.Age / particle.Lifetime;
        particle.Size = particle.StartSize * SizeOverLifetime.Evaluate(age);
        particle.Color = ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(age);
    }
}
