namespace Kelzo.Animations;

/// <summary>The keys of an <see cref="AnimationParameterTable"/>.</summary>
public enum AnimationParameters
{
    /// <summary>A bool: blend into the animation instead of jumping to it.</summary>
    Crossfade = 0,

    /// <summary>A float, in seconds.</summary>
    CrossfadeDuration = 1,

    /// <summary>A bool: wait for what is playing instead of replacing it.</summary>
    Queue = 2,

    /// <summary>A float.</summary>
    Speed = 3,

    /// <summary>An <see cref="Engine.WrapMode"/>.</summary>
    WrapMode = 4,

    /// <summary>A bool: false keeps what is queued.</summary>
    ClearQueue = 5,

    /// <summary>An <c>Action&lt;string&gt;</c>, called with the animation's name when it ends or is replaced.</summary>
    ClipEndedCallback = 6,

    /// <summary>A string that <see cref="KelzoAnimator.Play"/> writes: the name to report as ended.</summary>
    LastAnimationName = 7,
}
