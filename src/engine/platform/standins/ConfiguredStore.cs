namespace Engine.Platform;

/// <summary>A desktop has no store: the country is "StoreCountry" of the settings, and a review is only noted.</summary>
internal sealed class ConfiguredStore : IAppStore
{
    public string CountryCode => HostSetting.StoreCountry.Value;
    public string? AdvertisingId => null;

    public void RequestReview() => Log.Info("An in-app review was requested; a desktop has none to show.");
}
