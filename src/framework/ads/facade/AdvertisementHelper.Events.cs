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
        add => s_onAdSuccess = s_onAdSuccess - value + value;
        remove => s_onAdSuccess -= value;
    }

    public static event Action? OnAdFailure
    {
        add => s_onAdFailure = s_onAdFailure - value + value;
        remove => s_onAdFailure -= value;
    }

    /// <summary>A show request has ended, either way.</summary>
    public static event Action? OnAdResult
    {
        add => s_onAdResult = s_onAdResult - value + value;
        remove => s_onAdResult -= value;
    }

    /// <summary>Every listed service is initialized. It may come more than once, or never.</summary>
    public static event Action? AdvertisementsReady
    {
        add => s_advertisementsReady = s_advertisementsReady - value + value;
        remove => s_advertisementsReady -= value;
    }

    public static event Action? OnServerResponseReceivedCallback
    {
        add => s_onServerResponseReceived = s_onServerResponseReceived - value + value;
        remove => s_onServerResponseReceived -= value;
    }

    /// <summary>Success and location. A failure may be followed by the success of the last service.</summary>
    public static event Action<bool, string>? OnPreloadResult
    {
        add => s_onPreloadResult = s_onPreloadResult - value + value;
        remove => s_onPreloadResult -= value;
    }

    public static event Action<bool, string>? OnRewardPreloadResult
    {
        add => s_onRewardPreloadResult = s_onRewardPreloadResult - value + value;
        remove => s_onRewardPreloadResult -= value;
    }

    public static event Action<AdRewardInfo.RewardResult, AdRewardInfo?>? OnAdRewardResult
    {
        add => s_onAdRewardResult = s_onAdRewardResult - value + value;
        remove => s_onAdRewardResult -= value;
    }
}
