namespace Kelzo.Animations.Interpolation;

/// <summary>How an <see cref="InterpolationAnimation"/> is paced.</summary>
public enum InterpolationEaseInOutType
{
    Linear = 0,

    /// <summary>Half a cosine wave: gentle at both ends.</summary>
    Quad = 1,

    /// <summary>The square of the time.</summary>
    Expo = 2,
    Cubique = 3,
    QuadEaseOut = 4,
}
