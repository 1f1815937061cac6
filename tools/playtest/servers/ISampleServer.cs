namespace Tumblix.Playtest;

/// <summary>A stand-in for one of the game's remote services, running on loopback until it is disposed.</summary>
public interface ISampleServer : IDisposable
{
    string Url { get; }

    /// <summary>The host settings that point the game at it.</summary>
    IReadOnlyDictionary<string, object> Settings { get; }
}
