using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>An app store that counts the reviews asked of it.</summary>
public sealed class RecordingStore : IAppStore
{
    public string CountryCode { get; set; } = "";
    public string? AdvertisingId { get; set; }
    public int ReviewsRequested { get; private set; }

    public void RequestReview() => ReviewsRequested++;
}
