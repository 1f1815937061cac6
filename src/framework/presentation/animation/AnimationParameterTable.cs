namespace Kelzo.Animations;

/// <summary>How to play an animation: <c>animator.Play("Run", new() { [AnimationParameters.WrapMode] = WrapMode.Loop })</c>.</summary>
public sealed class AnimationParameterTable : Dictionary<AnimationParameters, object?>
{
    /// <summary>None when the key is absent; a value of another type is a cast failure.</summary>
    public T? Read<T>(AnimationParameters key)
        where T : struct => TryGetValue(key, out var value) ? (T?)value : null;
}
