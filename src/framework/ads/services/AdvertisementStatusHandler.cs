/*
 * Applies one operation to the listener of each service that AdvertisementHelper has registered,
 * reading that list anew at every call. The location checks rest on LocationsServed, which
 * AdStatusListener extends when an ad is displayed.
 */
using Kelzo.Advertising.Helpers;

namespace Kelzo.Advertising.Services;

/// <summary>Operations on the status listeners of all registered services.</summary>
public static class AdvertisementStatusHandler
{
    /// <summary>Services that register later are not covered.</summary>
    public static void RegisterAdvertisementCallbacks(Action<AdStatusListener> callback)
    {
        foreach (var service in AdvertisementHelper.RegisteredServices)
            service.Listener.OnAdStatusReceived += callback;
    }

    /// <summary>
    /// The callback must equal the one that was registered; a newly written lambda would remove
    /// nothing.
    /// </summary>
    public static void UnRegisterAdvertisementCallbacks(Action<AdStatusListener> callback)
    {
        foreach (var service in AdvertisementHelper.RegisteredServices)
            service.Listener.OnAdStatusReceived -= callback;
    }

    /// <summary>With no names, every service counts.</summary>
    public static bool DidShowAdAtLocation(string location, IReadOnlyCollection<string>? servicesToCheck = null) =>
        AdvertisementHelper.RegisteredServices.Any(service =>
            (servicesToCheck is not { Count: > 0 } || servicesToCheck.Contains(service.ServiceName))
            && CheckIfLocationWasServed(location, service)
        );

    /// <summary>
    /// The match is exact and case-sensitive. The list is seeded with "DEFAULT", so that name is
    /// found before any ad was shown.
    /// </summary>
    public static bool CheckIfLocationWasServed(string location, AdService service) =>
        service.Listener.AdInfo.LocationsServed.Contains(location);

    public static void StopAdvertisementTimerForAllServices()
    {
        foreach (var service in AdvertisementHelper.RegisteredServices)
            service.Listener.StopAdvertisementTimer();
    }
}
