namespace Kelzo.Utilities;

/// <summary>One copy for each template or asset.</summary>
public interface IInstanceCache<T>
    where T : EngineObject
{
    IReadOnlyCollection<T> Instances { get; }

    /// <summary>What a copy was made from; none for anything else.</summary>
    T? GetAsset(T instance);

    /// <summary>The copy, made at the first request.</summary>
    T GetInstance(T asset);
}
