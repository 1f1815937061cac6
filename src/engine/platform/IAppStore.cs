namespace Engine.Platform;

/// <summary>The store that the application came from. Its pages are opened through <see cref="Opener"/>.</summary>
public interface IAppStore
{
    /// <summary>Two letters, or empty when unknown.</summary>
    string CountryCode { get; }

    /// <summary>Null when there is none to be had.</summary>
    string? AdvertisingId { get; }

    /// <summary>Starts the in-app review if the system allows it. There is no answer.</summary>
    void RequestReview();
}
