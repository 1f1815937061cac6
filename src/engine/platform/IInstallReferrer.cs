namespace Engine.Platform;

public enum ReferrerResponse
{
    Connected,
    Disconnected,
    Unavailable,
    Unsupported,
    DeveloperError,
}

/// <summary>The store's service that knows which link led to the installation.</summary>
public interface IInstallReferrer
{
    bool IsConnected { get; }

    /// <summary>Meaningful while connected; empty when the store knows nothing.</summary>
    string DetailsJson { get; }

    /// <summary>The answer comes on a later frame.</summary>
    void Connect(Action<ReferrerResponse> answered);

    void Disconnect();
}
