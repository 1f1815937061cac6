namespace Tumblix.Scenes;

/// <summary>
/// Particle effects in a sentence, each on an object of its own. A range is <c>(min, max)</c> or one number:
/// <c>root.Child("Sparks").Burst(ParticleShape.Star, 12).Flying((200, 320)).Colored(Palette.Gold).Falling(600).Shrinking()</c>.
/// </summary>
internal static class EmitterKit
{
    private const string ShapeAtlas = "Particles";
    private const float BurstSeconds = 0.05f;

    extension(SceneObject target)
    {
        /// <summary>So many particles at once, each time that code calls <c>Play</c>.</summary>
        public ParticleEmitter Burst(ParticleShape shape, int count) => target.Burst(SpriteOf(shape), count);

        public ParticleEmitter Burst(Sprite sprite, int count) =>
            target.Emitter(
                sprite,
                new()
                {
                    Bursts = [new(count)],
                    Duration = BurstSeconds,
                    Loops = false,
                    PlaysWhenEnabled = false,
                }
            );

        /// <summary>So many particles a second, while the object is active.</summary>
        public ParticleEmitter Stream(ParticleShape shape, float rate) => target.Stream(SpriteOf(shape), rate);

        public ParticleEmitter Stream(Sprite sprite, float rate) => target.Emitter(sprite, new() { Rate = rate });

        private ParticleEmitter Emitter(Sprite sprite, ParticleEmitter emitter)
        {
            target.With(emitter).Add(new ParticleRenderer { Sprites = [sprite] });
            return emitter;
        }
    }

    extension(ParticleEmitter emitter)
    {
        /// <summary>Units a second, all around or in a fan about a direction (0 right, 90 up).</summary>
        public ParticleEmitter Flying(FloatRange speed, float direction = 90, float spread = 360) =>
            emitter.Set(e => (e.StartSpeed, e.Direction, e.Spread) = (speed, direction, spread));

        public ParticleEmitter Living(FloatRange seconds) => emitter.Set(e => e.Lifetime = seconds);

        public ParticleEmitter Sized(FloatRange units) => emitter.Set(e => e.StartSize = units);

        /// <summary>Each particle takes one of the colours.</summary>
        public ParticleEmitter Colored(params Color[] colors) => emitter.Set(e => e.StartColors = colors);

        /// <summary>Units a second squared; below 0 they rise.</summary>
        public ParticleEmitter Falling(float gravity) => emitter.Set(e => e.Gravity = new(0, -gravity));

        public ParticleEmitter Slowing(float drag = 4) => emitter.Set(e => e.Drag = drag);

        /// <summary>Born at any angle, and turning either way at up to so many degrees a second.</summary>
        public ParticleEmitter Tumbling(float degreesPerSecond = 240) =>
            emitter.Set(e => (e.StartAngle, e.Spin) = (new(0, 360), new(-degreesPerSecond, degreesPerSecond)));

        public ParticleEmitter FacingTravel() => emitter.Set(e => e.Require<ParticleRenderer>().FacesTravel = true);

        public ParticleEmitter Shrinking() => emitter.Set(e => e.SizeOverLife = Curve.Eased((0.4f, 1), (1, 0)));

        /// <summary>From a share of their size to all of it, quickly at first.</summary>
        public ParticleEmitter Growing(float from = 0.3f) =>
            emitter.Set(e => e.SizeOverLife = new Curve(new(0, from, SlopeOut: 2 * (1 - from)), new(1, 1)));

        /// <summary>From nothing to their size and back.</summary>
        public ParticleEmitter Twinkling() => emitter.Set(e => e.SizeOverLife = Curve.Eased((0, 0), (0.3f, 1), (1, 0)));

        /// <summary>Fades them away from a share of their life on.</summary>
        public ParticleEmitter Fading(float from = 0.4f) =>
            emitter.Set(e => e.ColorOverLife = new((from, Color.White), (1, Color.White.WithAlpha(0))));

        public ParticleEmitter FromDisc(float radius) =>
            emitter.Set(e => (e.Shape, e.Radius) = (EmitterShape.Disc, radius));

        public ParticleEmitter FromRing(float radius) =>
            emitter.Set(e => (e.Shape, e.Radius) = (EmitterShape.Ring, radius));

        public ParticleEmitter FromBox(float width, float height) =>
            emitter.Set(e => (e.Shape, e.BoxSize) = (EmitterShape.Box, new(width, height)));

        /// <summary>Leaves its particles behind when it moves: for trails, and for particles that code steers.</summary>
        public ParticleEmitter InWorld() => emitter.Set(e => e.InWorldSpace = true);

        /// <summary>Makes a stream wait for <c>Play</c>.</summary>
        public ParticleEmitter OnCue() => emitter.Set(e => e.PlaysWhenEnabled = false);

        /// <summary>Makes a burst go off whenever its object becomes active.</summary>
        public ParticleEmitter OnActivation() => emitter.Set(e => e.PlaysWhenEnabled = true);

        /// <summary>Makes a stream end by itself.</summary>
        public ParticleEmitter Lasting(float seconds) => emitter.Set(e => (e.Duration, e.Loops) = (seconds, false));

        public ParticleEmitter Delayed(FloatRange seconds) => emitter.Set(e => e.StartDelay = seconds);

        public ParticleEmitter MixedWith(params ParticleShape[] shapes) =>
            emitter.MixedWith([.. shapes.Select(SpriteOf)]);

        public ParticleEmitter MixedWith(params Sprite[] sprites)
        {
            var renderer = emitter.Require<ParticleRenderer>();
            renderer.Sprites = [.. renderer.Sprites, .. sprites];
            return emitter;
        }

        private ParticleEmitter Set(Action<ParticleEmitter> change)
        {
            change(emitter);
            return emitter;
        }
    }

    private static Sprite SpriteOf(ParticleShape shape) => Atlas.Require(ShapeAtlas)[shape.ToString()];
}
