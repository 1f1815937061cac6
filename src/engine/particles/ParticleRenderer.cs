namespace Engine;

/// <summary>Draws the particles of the emitter on its object. Without particles its bounds are its position.</summary>
[Needs<ParticleEmitter>]
public sealed class ParticleRenderer : Renderer, IColored
{
    private ParticleEmitter? _emitter;

    /// <summary>Each particle shows one of these all its life, with the pivot on its position.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Turns each sprite's right side the way its particle flies.</summary>
    public bool FacesTravel { get; set; }

    /// <summary>Multiplies every particle's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public override Bounds LocalBounds =>
        Emitter.InWorldSpace && Matrix4x4.Invert(Transform.ToWorld, out var toLocal)
            ? WorldBounds.Transformed(toLocal)
            : ParticleBounds();

    // Particles left behind in the world stay in sight when their emitter is hidden behind the camera.
    protected internal override float Depth =>
        Emitter is { InWorldSpace: true, ParticleCount: > 0 } ? Emitter.Particles[0].Position.Z : base.Depth;

    protected override Bounds WorldBounds =>
        Emitter.ParticleCount == 0 ? new(Transform.Position, Vector3.Zero) : ParticleBounds().Transformed(ToWorld);

    private ParticleEmitter Emitter => _emitter ??= Require<ParticleEmitter>();

    private Matrix4x4 ToWorld => Emitter.InWorldSpace ? Matrix4x4.Identity : Transform.ToWorld;

    protected internal override bool IsSeenIn(in CameraView view) =>
        Emitter.ParticleCount > 0 && Sprites.Length > 0 && base.IsSeenIn(view);

    protected internal override void Draw(Painter painter)
    {
        Texture? texture = null;
        foreach (ref readonly var particle in Emitter.Particles)
        {
            var sprite = Sprites[particle.Seed % Sprites.Length];
            if (sprite.Texture != texture)
            {
                texture = sprite.Texture;
                texture.IsDrawnAtAnySize = true;
                painter.Begin(SharedMaterial, texture, ToWorld);
            }

            var heading = FacesTravel ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
            var place =
                Matrix3x2.CreateScale(Emitter.SizeOf(particle) / MathF.Max(sprite.Size.X, sprite.Size.Y))
                * Matrix3x2.CreateRotation(heading + float.DegreesToRadians(particle.Angle));
            place.Translation = particle.Position.XY;
            var area = sprite.Area;
            painter.Quad(
                Vector2.Transform(area.Min, place),
                Vector2.Transform(new(area.Right, area.Bottom), place),
                Vector2.Transform(area.Max, place),
                Vector2.Transform(new(area.Left, area.Top), place),
                sprite.Uv,
                Emitter.ColorOf(particle) * Color
            );
        }
    }

    private Bounds ParticleBounds()
    {
        Bounds? all = null;
        foreach (ref readonly var particle in Emitter.Particles)
        {
            // A turned square reaches as far as its diagonal.
            var side = Emitter.SizeOf(particle) * MathF.Sqrt(2);
            var box = new Bounds(particle.Position, new(side, side, 0));
            all = all?.Including(box) ?? box;
        }
        return all ?? default;
    }
}
