namespace Kelzo.Advertising;

/// <summary>The vocabulary of an ad service's document.</summary>
public static partial class AdConfig
{
    public enum AdType
    {
        None,
        Interstitial,
        Video,
        Banner,
        Reward,
        HubButton,
    }

    public enum eCurrencyType
    {
        None,
        Coins,
        Time,
    }

    public static class Keys
    {
        public const string ENABLED = "Enabled";
        public const string LOCATION_PREFIX = "LocationPrefix";
        public const string LOCATION = "Location";
        public const string ID = "Id";
        public const string ORIENTATION = "Orientation";
        public const string CLOSE_BUTTON_TIMER = "CloseButtonTimer";
        public const string TYPE = "Type";
        public const string IS_WHITE_LISTED = "IsWhiteListed";
        public const string UNPAID_FREQUENCY = "UnpaidFrequency";
        public const string PAID_FREQUENCY = "PaidFrequency";
        public const string SECONDS_BETWEEN_INTERSTITIALS = "SecondsBetweenInterstitials";
        public const string SHOW_CLOSE_BUTTON = "ShowCloseButton";
        public const string CLOSE_AUTOMATICALLY = "CloseAutomatically";
        public const string USE_BUMPER_PAGE = "UseBumperPage";
        public const string CONFIG_LOCATION = "ConfigLocation";
        public const string CAN_SMALL_CLICK = "CanSmallClick";
        public const string PRIORITY = "Priority";
        public const string REQUIRED_KEYS = "RequiredKeys";
        public const string ENTRY_POINT = "EntryPoint";
        public const string CURRENCY_VALUE = "CurrencyValue";
        public const string CURRENCY_TYPE = "CurrencyType";
        public const string MAX_ADS_PER_DAY = "MaxAdsPerDay";
        public const string SHOW_REWARD_GATE = "ShowRewardGate";
    }
}
