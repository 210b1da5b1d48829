using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>What the particles of an emitter without a sprite look like.</summary>
public enum ParticleLook
{
    /// <summary>Four-pointed stars that swell and shrink.</summary>
    Sparkle,

    /// <summary>Tumbling strips of paper.</summary>
    Confetti,
    Dot,
}

/// <summary>Throws small particles from anywhere in its node's rectangle: confetti, sparkles, bursts.</summary>
/// <remarks>Each pair of numbers is a range, from which every particle draws its own value.</remarks>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 600;
    private const float FadingShare = 0.3f;

    /// <summary>Radians a second.</summary>
    private const float TumbleSpeed = 9;

    private static readonly SKPath Star = SKPath.ParseSvgPathData(
        "M0 -.5Q.07 -.07 .5 0Q.07 .07 0 .5Q-.07 .07 -.5 0Q-.07 -.07 0 -.5Z");

    private readonly List<Particle> particles = [];
    private float elapsed;
    private float owed;

    public ParticleLook Look { get; set; }

    /// <summary>Drawn in place of <see cref="Look"/> when set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these; all are white when there are none.</summary>
    public Color[] Colors { get; set; } = [];

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles thrown at once when playing starts, and at the start of each loop.</summary>
    public int Burst { get; set; }

    /// <summary>Particles thrown each second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds that playing, or one loop, lasts.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Seconds.</summary>
    public Vector2 Lifetime { get; set; } = new(0.6f, 1);

    /// <summary>Units a second.</summary>
    public Vector2 Speed { get; set; } = new(100, 300);

    public Vector2 Size { get; set; } = new(20, 40);

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; } = new(-180, 180);

    /// <summary>Degrees counter-clockwise from the right; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward pull, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Air resistance: after 1 / drag seconds, about a third of the speed is left.</summary>
    public float Drag { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>Starts from the beginning; particles in flight carry on.</summary>
    public void Play()
    {
        IsEmitting = true;
        elapsed = 0;
        owed = 0;
        Emit(Burst);
    }

    /// <summary>Throws no more; particles in flight carry on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        particles.Clear();
        Screen.RequestRedraw();
    }

    public void Emit(int count)
    {
        var rect = Node.Rect;
        for (; count > 0 && particles.Count < MostParticles; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Spread * Rng.Range(-0.5f, 0.5f)));
            particles.Add(new Particle
            {
                Position = new Vector2(rect.X + Rng.Range(0, rect.Width), rect.Y + Rng.Range(0, rect.Height)),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Lifetime = Pick(Lifetime),
                Size = Pick(Size),
                Angle = Rng.Range(0f, 360f),
                Spin = Pick(Spin),
                Color = Colors.Length == 0 ? Color.White : Colors[Rng.Range(0, Colors.Length)],
            });
        }
    }

    internal override void Render(Painter painter, in Matrix4x4 worldToPixels, SKRect visible, float alpha)
    {
        var toPixels = Node.LocalToWorld * worldToPixels;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            float life = particle.Age / particle.Lifetime;
            var placement = Matrix3x2.CreateScale(ScaleOf(particle, life))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(particle.Position);
            painter.Place((new Matrix4x4(placement) * toPixels).ToDrawing());
            painter.Style(particle.Color * Faded(alpha * Math.Min(1, (1 - life) / FadingShare)), Material);
            Paint(painter);
        }
    }

    /// <summary>Draws one particle, a unit wide.</summary>
    internal override void Paint(Painter painter)
    {
        if (Sprite is not null)
        {
            float height = Sprite.Size.Y / Sprite.Size.X;
            painter.DrawPicture(Sprite.Texture, Sprite.Source, SKRect.Create(-0.5f, -height / 2, 1, height));
            return;
        }

        var brush = painter.Brush(Color.White);
        if (Look == ParticleLook.Sparkle) painter.Canvas.DrawPath(Star, brush);
        else if (Look == ParticleLook.Dot) painter.Canvas.DrawCircle(0, 0, 0.5f, brush);
        else painter.Canvas.DrawRect(-0.5f, -0.3f, 1, 0.6f, brush);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnFrame()
    {
        if (particles.Count > 0) Move(Clock.Delta);
        if (IsEmitting) KeepEmitting(Clock.Delta);
    }

    private void Move(float seconds)
    {
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept - new Vector2(0, Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        Screen.RequestRedraw();
    }

    private void KeepEmitting(float seconds)
    {
        owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        elapsed += seconds;
        if (elapsed < Duration) return;

        elapsed = 0;
        if (Loop) Emit(Burst);
        else Stop();
    }

    private Vector2 ScaleOf(in Particle particle, float life) => particle.Size * Look switch
    {
        ParticleLook.Sparkle => new Vector2(MathF.Sin(life * MathF.PI)),
        ParticleLook.Confetti => new Vector2(1, MathF.Cos(particle.Angle + particle.Age * TumbleSpeed)),
        _ => Vector2.One,
    };

    private static float Pick(Vector2 range) => Rng.Range(range.X, range.Y);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
