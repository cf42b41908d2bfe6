/*
 * Holds the living particles of the emitter, and creates, moves and draws them. Emit adds newborns
 * without the area they cover, so Simulate has to run after it and before drawing; a step of zero
 * seconds is enough. Simulate also drops the dead and gathers the bounds, while Draw only reads
 * what it left.
 */
using System.Runtime.InteropServices;

namespace MoxGame.Engine;

public sealed partial class ParticleEmitter
{
    // Seeded, so that the same run of frames gives the same picture.
    private static readonly Random Dice = new(1);

    private readonly List<Particle> _particles = [];
    private Rect _bounds;

    protected internal override Rect Bounds => _bounds;

    // Sparkles scattered over a dialog are each drawn again where they were and are, not across all between them.
    protected internal override int PartCount => _particles.Count;

    protected internal override Rect PartBounds(int index) => _particles[index].Covered;

    protected internal override void Draw(Painter painter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Life left runs from 1 down to 0. With a Fade of 0.4, a particle with 0.2 left is
            // drawn at half its alpha.
            var left = 1 - particle.Age / particle.Lifetime;
            var alpha = particle.Tint.A * (left < Fade ? left / Fade : 1);
            painter.DrawSprite(particle.Sprite, Placement(particle), particle.Tint with { A = alpha });
        }
    }

    private void Emit(int count)
    {
        var area = Transform.Rect;
        for (var i = 0; i < count && Sprites.Length > 0; i++)
        {
            // The picks come from one shared sequence, so reordering or adding one changes all
            // that follow.
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Direction.Pick(Dice)));
            _particles.Add(new Particle
            {
                Sprite = Sprites[Dice.Next(Sprites.Length)],
                Tint = Colors.Length > 0 ? Colors[Dice.Next(Colors.Length)] : Color.White,
                Position = area.Min + area.Size * new Vector2(Dice.NextSingle(), Dice.NextSingle()),
                Velocity = new Vector2(cos, sin) * Speed.Pick(Dice),
                Angle = Spin == default ? 0 : Dice.NextSingle() * 360,
                Spin = Spin.Pick(Dice),
                Scale = StartScale.Pick(Dice),
                Lifetime = Lifetime.Pick(Dice),
            });
        }
    }

    private void Simulate(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        // Exponential decay makes the loss independent of the frame rate: two half steps keep as
        // much speed as a whole one.
        var keptSpeed = MathF.Exp(-Drag * seconds);
        var alive = 0;
        _bounds = default;
        // Works by reference, since changes to a copy of the struct would be lost.
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = particle.Velocity * keptSpeed - new Vector2(0, Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            var covered = Rect.Around(Vector2.Zero, particle.Sprite.Size).Transformed(Placement(particle));
            particle.Covered = covered;
            _bounds = alive == 0 ? covered : _bounds.Union(covered);
            // Closes the gaps in place and keeps the order: if the second of three dies, the third
            // moves to index 1. The write index never passes the read index, so no unread particle
            // is overwritten.
            particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
        Invalidate();
    }

    /// <summary>
    /// Scales and turns the sprite about its own origin before moving it. Born at scale 2 with an
    /// EndScale of 0.5, a particle is at 1.5 halfway through its life.
    /// </summary>
    private Matrix3x2 Placement(in Particle particle) =>
        Matrix3x2.CreateScale(particle.Scale * float.Lerp(1, EndScale, particle.Age / particle.Lifetime))
        * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
        * Matrix3x2.CreateTranslation(particle.Position);

    private struct Particle
    {
        public Sprite Sprite;
        public Color Tint;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Scale;
        public float Age;
        public float Lifetime;
        public Rect Covered;
    }
}
