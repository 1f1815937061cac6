namespace Tumblix.Scenes;

/// <summary>Effects that many screens share. Each is an ordinary emitter, so <see cref="EmitterKit"/> can retouch it.</summary>
internal static class StockEffects
{
    extension(SceneObject target)
    {
        /// <summary>Stars that fly out of a widening ring, for something collected or won.</summary>
        public ParticleEmitter StarBurst(Color color, int count = 10, float radius = 90)
        {
            target
                .Child("Ring")
                .Burst(ParticleShape.Ring, 1)
                .Sized(radius * 1.8)
                .Living(0.35)
                .Colored(color)
                .Growing()
                .Fading(0.2f);
            return target
                .Burst(ParticleShape.Star, count)
                .MixedWith(ParticleShape.Sparkle)
                .Flying((radius * 3, radius * 6))
                .Slowing(5)
                .Living((0.4, 0.65))
                .Sized((radius * 0.22, radius * 0.38))
                .Colored(color, color, Palette.Cream)
                .Tumbling()
                .Shrinking();
        }

        /// <summary>A soft cloud, for something that lands, appears or vanishes.</summary>
        public ParticleEmitter Poof(Color color, float radius = 60) =>
            target
                .Burst(ParticleShape.Puff, 12)
                .FromDisc(radius / 3)
                .Flying((radius * 2, radius * 4))
                .Slowing()
                .Falling(-radius)
                .Living((0.45, 0.7))
                .Sized((radius * 0.6, radius))
                .Colored(color)
                .Tumbling(60)
                .Shrinking();

        /// <summary>A fountain of paper in the game's colours.</summary>
        public ParticleEmitter Confetti(int count = 60, float speed = 1100) =>
            target
                .Burst(ParticleShape.Confetti, count)
                .MixedWith(ParticleShape.Star, ParticleShape.Confetti, ParticleShape.Dot)
                .Flying((speed * 0.4, speed), direction: 90, spread: 100)
                .Slowing(2)
                .Falling(600)
                .Living((1.5, 2.4))
                .Sized((14, 28))
                .Colored(Palette.Gold, Palette.Teal, Palette.Orange, Palette.Sky, Palette.Cream)
                .Tumbling(420)
                .Fading(0.75f);

        /// <summary>Sparkles that come and go around something precious.</summary>
        public ParticleEmitter Twinkles(Color color, float radius = 50, float rate = 6) =>
            target
                .Stream(ParticleShape.Sparkle, rate)
                .FromDisc(radius)
                .Living((0.5, 0.9))
                .Sized((16, 30))
                .Colored(color)
                .Twinkling();

        /// <summary>Puffs that stay behind something moving.</summary>
        public ParticleEmitter PuffTrail(Color color, float rate = 40, float size = 30) =>
            target
                .Stream(ParticleShape.Puff, rate)
                .InWorld()
                .Flying((10, 60))
                .Living((0.3, 0.55))
                .Sized((size * 0.6, size))
                .Colored(color)
                .Tumbling(90)
                .Shrinking()
                .Fading();
    }
}
