using Kelzo.Advertising.Services;

namespace Kelzo.Advertising.Helpers;

// Each event holds a handler once, however often it is added.
public static partial class AdvertisementHelper
{
    public static event Action? OnAdSuccess
    {
        add => Handlers.AddOnce(ref Own.OnAdSuccess, value);
        remove => Own.OnAdSuccess -= value;
    }

    public static event Action? OnAdFailure
    {
        add => Handlers.AddOnce(ref Own.OnAdFailure, value);
        remove => Own.OnAdFailure -= value;
    }

    /// <summary>A show request has ended, either way.</summary>
    public static event Action? OnAdResult
    {
        add => Handlers.AddOnce(ref Own.OnAdResult, value);
        remove => Own.OnAdResult -= value;
    }

    /// <summary>Every listed service is initialized. It may come more than once, or never.</summary>
    public static event Action? AdvertisementsReady
    {
        add => Handlers.AddOnce(ref Own.AdvertisementsReady, value);
        remove => Own.AdvertisementsReady -= value;
    }

    public static event Action? OnServerResponseReceivedCallback
    {
        add => Handlers.AddOnce(ref Own.OnServerResponseReceived, value);
        remove => Own.OnServerResponseReceived -= value;
    }

    /// <summary>Success and location. A failure may be followed by the success of the last service.</summary>
    public static event Action<bool, string>? OnPreloadResult
    {
        add => Handlers.AddOnce(ref Own.OnPreloadResult, value);
        remove => Own.OnPreloadResult -= value;
    }

    public static event Action<bool, string>? OnRewardPreloadResult
    {
        add => Handlers.AddOnce(ref Own.OnRewardPreloadResult, value);
        remove => Own.OnRewardPreloadResult -= value;
    }

    public static event Action<AdRewardInfo.RewardResult, AdRewardInfo?>? OnAdRewardResult
    {
        add => Handlers.AddOnce(ref Own.OnAdRewardResult, value);
        remove => Own.OnAdRewardResult -= value;
    }
}
