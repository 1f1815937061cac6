/*
 * Carries a reward's currency, amount and advertisement identifier, of which only the amount can
 * be changed after construction.
 */
namespace Kelzo.Advertising.Services;

/// <summary>What a rewarded ad is worth.</summary>
public class AdRewardInfo(string currencyType = "", float amount = 0, string advertisementID = "")
{
    public enum RewardResult
    {
        None,
        RewardSucces,
        RewardFailed,
    }

    public string CurrencyType { get; } = currencyType;
    public float Amount { get; set; } = amount;
    public string AdvertisementID { get; } = advertisementID;
}
