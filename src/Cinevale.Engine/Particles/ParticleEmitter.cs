using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Sparks, confetti and stars: particles emitted at a rate and in bursts from the node's pivot or a box about it,
/// flying out in a cone, falling with gravity, growing or shrinking and changing colour over their life. A fixed pool
/// holds them, so a playing emitter allocates nothing; when the pool is full, new particles wait for old ones to die. Units are
/// design units and seconds; angles are degrees, counter-clockwise from the right.
/// </summary>
public sealed class ParticleEmitter : Graphic, IAnimated
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = new Particle[64];
    private SKPath? star;
    private float roundTime;
    private float emitDebt;
    private int nextBurst;

    public ParticleEmitter() => RaycastTarget = false;

    /// <summary>The most particles alive at once.</summary>
    public int Capacity
    {
        get => particles.Length;
        set => particles = new Particle[Math.Max(1, value)];
    }

    /// <summary>Seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public float RatePerSecond { get; set; } = 10;
    public IList<ParticleBurst> Bursts => bursts;

    public float MinLifetime { get; set; } = 1;
    public float MaxLifetime { get; set; } = 1;
    public float MinSpeed { get; set; } = 200;
    public float MaxSpeed { get; set; } = 200;

    /// <summary>The middle of the cone, in degrees (90 is straight up).</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of the cone, in degrees; 360 throws every way.</summary>
    public float Spread { get; set; } = 30;

    /// <summary>Acceleration in units per second squared (y up: falling is negative).</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 20;
    public float EndSize { get; set; } = 20;
    public SKColor StartColor { get; set; } = SKColors.White;
    public SKColor EndColor { get; set; } = SKColors.White;
    public float MinRotation { get; set; }
    public float MaxRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public float MinSpin { get; set; }
    public float MaxSpin { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;
    public Sprite? Sprite { get; set; }

    /// <summary>With true, particles stay where they were emitted on the canvas when the emitter moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>
    /// The size of the box about the pivot in which particles are born, in the emitter's own units; zero, the pivot
    /// alone. A wide, flat box lets a shower fall from a whole edge rather than out of one point.
    /// </summary>
    public Vector2 SpawnArea { get; set; }

    public bool IsEmitting { get; private set; }

    public int AliveCount { get; private set; }

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || AliveCount > 0;

    public void Play()
    {
        IsEmitting = true;
        roundTime = 0;
        emitDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; living particles play out.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        Array.Clear(particles);
        AliveCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool has room.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < particles.Length && count > 0; i++)
        {
            if (particles[i].Alive)
                continue;
            Spawn(ref particles[i]);
            AliveCount++;
            count--;
        }
    }

    protected override void OnEnable()
    {
        AnimationPhase.Join(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => AnimationPhase.Leave(this);

    protected override void OnDestroy()
    {
        paint.Dispose();
        star?.Dispose();
    }

    void IAnimated.Advance(GameTime time)
    {
        var dt = time.DeltaTime;
        Simulate(dt);
        if (IsEmitting)
            EmitFor(dt);
    }

    private void EmitFor(float dt)
    {
        var end = roundTime + dt;
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= Math.Min(end, Duration))
            Emit(bursts[nextBurst++].Count);
        emitDebt += RatePerSecond * Math.Min(dt, Math.Max(0, Duration - roundTime));
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        roundTime = end;
        if (roundTime < Duration)
            return;
        if (Looping && Duration > 0)
        {
            roundTime %= Duration;
            nextBurst = 0;
        }
        else
            IsEmitting = false;
    }

    private void Simulate(float dt)
    {
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive)
                continue;
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p.Alive = false;
                AliveCount--;
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Spawn(ref Particle p)
    {
        var random = Runtime.Random;
        var angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
        var speed = random.Range(MinSpeed, MaxSpeed);
        p.Alive = true;
        p.Age = 0;
        p.Lifetime = Math.Max(0.001f, random.Range(MinLifetime, MaxLifetime));
        var birth = SpawnArea == Vector2.Zero ? Vector2.Zero : NextBirthPlace();
        p.Position = WorldSpace ? Vector2.Transform(birth, Node.WorldMatrix) : birth;
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.Rotation = random.Range(MinRotation, MaxRotation);
        p.Spin = random.Range(MinSpin, MaxSpin);
    }

    // Steps of an even sequence over the unit square: each birth falls in the largest gap the ones before it left, so
    // a burst covers the whole box, and the births draw nothing from the game's random numbers, which would change
    // what a seeded game does next.
    private const double BirthStepX = 0.7548776662466927;
    private const double BirthStepY = 0.5698402909980532;
    private int births;

    private Vector2 NextBirthPlace()
    {
        births = (births + 1) % 1_000_000;
        var x = (float)((0.5 + BirthStepX * births) % 1.0);
        var y = (float)((0.5 + BirthStepY * births) % 1.0);
        return new Vector2((x - 0.5f) * SpawnArea.X, (y - 0.5f) * SpawnArea.Y);
    }

    /// <summary>Where a particle is in the emitter's own space (y up).</summary>
    internal Vector2 LocalPositionOf(int index, Matrix3x2 fromWorld) =>
        WorldSpace
            ? Vector2.Transform(particles[index].Position, fromWorld)
            : particles[index].Position;

    internal IEnumerable<Vector2> LocalPositions()
    {
        Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld);
        for (var i = 0; i < particles.Length; i++)
            if (particles[i].Alive)
                yield return LocalPositionOf(i, fromWorld);
    }

    public override void Draw(DrawContext context)
    {
        if (AliveCount == 0)
            return;
        var canvas = context.Canvas;
        Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld);
        for (var i = 0; i < particles.Length; i++)
        {
            if (!particles[i].Alive)
                continue;
            ref var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var size = StartSize + (EndSize - StartSize) * life;
            var color = Lerp(StartColor, EndColor, life);
            color = Multiply(color, Color, context.Alpha);
            var at = LocalPositionOf(i, fromWorld);
            canvas.Save();
            canvas.Translate(at.X, -at.Y);
            canvas.RotateDegrees(-p.Rotation);
            DrawShape(canvas, size, color);
            canvas.Restore();
        }
    }

    /// <summary>Without a particle nothing is drawn; particles in flight change every frame.</summary>
    public override bool AddLook(ref HashCode look) => AliveCount == 0;

    /// <summary>Every live particle at its largest size and any turn.</summary>
    public override SKRect PaintBounds(SKRect localRect)
    {
        var bounds = SKRect.Empty;
        foreach (var one in ParticleBoxes())
            bounds = bounds.IsEmpty ? one : SKRect.Union(bounds, one);
        return bounds;
    }

    /// <summary>One box a live particle, at its largest size and any turn, in the emitter's drawing space (y down).</summary>
    public IEnumerable<SKRect> ParticleBoxes()
    {
        if (AliveCount == 0)
            yield break;
        Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld);
        // A square or a star of side `size` turned any way stays within this reach of its centre.
        var reach = MathF.Max(MathF.Abs(StartSize), MathF.Abs(EndSize)) * 0.75f + 1;
        for (var i = 0; i < particles.Length; i++)
        {
            if (!particles[i].Alive)
                continue;
            var at = LocalPositionOf(i, fromWorld);
            yield return new SKRect(at.X - reach, -at.Y - reach, at.X + reach, -at.Y + reach);
        }
    }

    private void DrawShape(SKCanvas canvas, float size, SKColor color)
    {
        paint.Color = color;
        switch (Shape)
        {
            case ParticleShape.Circle:
                canvas.DrawCircle(0, 0, size / 2, paint);
                break;
            case ParticleShape.Star:
                star ??= StarPath();
                canvas.Scale(size / 2);
                canvas.DrawPath(star, paint);
                break;
            case ParticleShape.Sprite when Sprite is { } sprite:
                var native = sprite.NativeSize;
                var place = SKMatrix.CreateScaleTranslation(
                    size / native.Width,
                    size / native.Height,
                    -size / 2,
                    -size / 2
                );
                paint.Color = SKColors.White;
                using (var tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate))
                {
                    paint.ColorFilter = tint;
                    canvas.DrawPicture(sprite.Picture, in place, paint);
                    paint.ColorFilter = null;
                }
                break;
        }
    }

    /// <summary>A five-pointed star of radius 1, inner radius 0.45.</summary>
    private static SKPath StarPath()
    {
        const float inner = 0.45f;
        var points = new SKPoint[10];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? 1 : inner;
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }

    private static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t)
        );

    private static SKColor Multiply(SKColor a, SKColor b, float alpha) =>
        new(
            (byte)(a.Red * b.Red / 255),
            (byte)(a.Green * b.Green / 255),
            (byte)(a.Blue * b.Blue / 255),
            (byte)(a.Alpha * b.Alpha / 255 * Math.Clamp(alpha, 0, 1))
        );
}
