namespace Tumblix.Scenes;

/// <summary>The white sprites of the atlas "Particles", which take their colour from an emitter. Those with a front face right.</summary>
internal enum ParticleShape
{
    Dot,
    Glow,
    Ring,
    Star,
    Sparkle,
    Puff,
    Confetti,
    Leaf,
    Streak,
    Heart,
}
