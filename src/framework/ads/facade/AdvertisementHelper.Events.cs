using Kelzo.Advertising.Services;

namespace Kelzo.Advertising.Helpers;

// Each event holds a handler once, however often it is added.
public static partial class AdvertisementHelper
{
    private static Action? s_onAdSuccess;
    private static Action? s_onAdFailure;
    private static Action? s_onAdResult;
    private static Action? s_advertisementsReady;
    private static Action? s_onServerResponseReceived;
    private static Action<bool, string>? s_onPreloadResult;
    private static Action<bool, string>? s_onRewardPreloadResult;
    private static Action<AdRewardInfo.RewardResult, AdRewardInfo?>? s_onAdRewardResult;

    public static event Action? OnAdSuccess
    {
        add => Handlers.AddOnce(ref s_onAdSuccess, value);
        remove => s_onAdSuccess -= value;
    }

    public static event Action? OnAdFailure
    {
        add => Handlers.AddOnce(ref s_onAdFailure, value);
        remove => s_onAdFailure -= value;
    }

    /// <summary>A show request has ended, either way.</summary>
    public static event Action? OnAdResult
    {
        add => Handlers.AddOnce(ref s_onAdResult, value);
        remove => s_onAdResult -= value;
    }

    /// <summary>Every listed service is initialized. It may come more than once, or never.</summary>
    public static event Action? AdvertisementsReady
    {
        add => Handlers.AddOnce(ref s_advertisementsReady, value);
        remove => s_advertisementsReady -= value;
    }

    public static event Action? OnServerResponseReceivedCallback
    {
        add => Handlers.AddOnce(ref s_onServerResponseReceived, value);
        remove => s_onServerResponseReceived -= value;
    }

    /// <summary>Success and location. A failure may be followed by the success of the last service.</summary>
    public static event Action<bool, string>? OnPreloadResult
    {
        add => Handlers.AddOnce(ref s_onPreloadResult, value);
        remove => s_onPreloadResult -= value;
    }

    public static event Action<bool, string>? OnRewardPreloadResult
    {
        add => Handlers.AddOnce(ref s_onRewardPreloadResult, value);
        remove => s_onRewardPreloadResult -= value;
    }

    public static event Action<AdRewardInfo.RewardResult, AdRewardInfo?>? OnAdRewardResult
    {
        add => Handlers.AddOnce(ref s_onAdRewardResult, value);
        remove => s_onAdRewardResult -= value;
    }
}
