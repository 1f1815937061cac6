using System.Collections;
using System.Globalization;
using Kelzo.Extensions;
using Kelzo.Saving;

namespace Kelzo.Advertising;

public static partial class AdConfig
{
    /// <summary>One placement of one ad service. Start from <see cref="Empty"/>, which holds the defaults.</summary>
    public record struct AdEntry
    {
        public static readonly AdEntry Empty = new()
        {
            LocationPrefix = "",
            Location = "Default",
            Id = "",
            Type = nameof(AdType.Video),
            CloseButtonTimer = 5,
            ShowRewardGate = true,
            ShowExitGate = true,
            ShowCloseButton = true,
            CloseAutomatically = true,
            ConfigLocation = 1,
            CanSmallClick = true,
            EntryPoint = "Default",
            RequiredKeys = [],
            CurrencyType = nameof(eCurrencyType.None),
        };

        public string? LocationPrefix;
        public string? Location;
        public string? Id;
        public string? Type;
        public int Orientation;
        public int CloseButtonTimer;
        public int Priority;
        public bool UseAgeGate;
        public bool ShowRewardGate;
        public bool ShowExitGate;
        public bool ShowCloseButton;
        public bool CloseAutomatically;
        public bool UseBumperPage;
        public int ConfigLocation;
        public bool CanSmallClick;
        public bool IsWhiteListed;

        /// <summary>The entry runs at every Nth attempt; at 0, never.</summary>
        public int PaidFrequency;
        public int UnpaidFrequency;
        public int SecondsBetweenInterstitials;
        public bool Enabled;
        public string? EntryPoint;
        public Hashtable? RequiredKeys;
        public int CurrencyValue;
        public string? CurrencyType;

        /// <summary>The daily cap of rewarded ads; 0 is no cap.</summary>
        public int MaxAdsPerDay;

        /// <summary>A switch or number that does not convert keeps its default.</summary>
        public static AdEntry FromHashtable(Hashtable? table)
        {
            if (table is null)
                return Empty;

            return Empty with
            {
                Enabled = table.GetValue(Keys.ENABLED, Empty.Enabled),
                IsWhiteListed = table.GetValue(Keys.IS_WHITE_LISTED, Empty.IsWhiteListed),
                ShowCloseButton = table.GetValue(Keys.SHOW_CLOSE_BUTTON, Empty.ShowCloseButton),
                CloseAutomatically = table.GetValue(Keys.CLOSE_AUTOMATICALLY, Empty.CloseAutomatically),
                UseBumperPage = table.GetValue(Keys.USE_BUMPER_PAGE, Empty.UseBumperPage),
                CanSmallClick = table.GetValue(Keys.CAN_SMALL_CLICK, Empty.CanSmallClick),
                ShowRewardGate = table.GetValue(Keys.SHOW_REWARD_GATE, Empty.ShowRewardGate),
                Id = AsWritten(Keys.ID, Empty.Id),
                Type = AsWritten(Keys.TYPE, Empty.Type),
                LocationPrefix = AsWritten(Keys.LOCATION_PREFIX, Empty.LocationPrefix),
                Location = AsWritten(Keys.LOCATION, Empty.Location),
                CurrencyType = AsWritten(Keys.CURRENCY_TYPE, Empty.CurrencyType),
                RequiredKeys = AsWritten(Keys.REQUIRED_KEYS, Empty.RequiredKeys),
                Orientation = table.GetValue(Keys.ORIENTATION, Empty.Orientation),
                CloseButtonTimer = table.GetValue(Keys.CLOSE_BUTTON_TIMER, Empty.CloseButtonTimer),
                SecondsBetweenInterstitials = table.GetValue(
                    Keys.SECONDS_BETWEEN_INTERSTITIALS,
                    Empty.SecondsBetweenInterstitials
                ),
                PaidFrequency = table.GetValue(Keys.PAID_FREQUENCY, Empty.PaidFrequency),
                UnpaidFrequency = table.GetValue(Keys.UNPAID_FREQUENCY, Empty.UnpaidFrequency),
                ConfigLocation = table.GetValue(Keys.CONFIG_LOCATION, Empty.ConfigLocation),
                CurrencyValue = table.GetValue(Keys.CURRENCY_VALUE, Empty.CurrencyValue),
                MaxAdsPerDay = table.GetValue(Keys.MAX_ADS_PER_DAY, Empty.MaxAdsPerDay),
                Priority = table.GetValue(Keys.PRIORITY, Empty.Priority),
            };

            T? AsWritten<T>(string key, T? missing)
                where T : class => table.Contains(key) ? table[key] as T : missing;
        }

        /// <summary>A sample "Locations" list for a new document.</summary>
        public static ArrayList JsonData() =>
            [
                new Hashtable
                {
                    [Keys.ENABLED] = Empty.Enabled,
                    [Keys.ID] = Empty.Id,
                    [Keys.LOCATION] = Empty.Location,
                    [Keys.PAID_FREQUENCY] = Empty.PaidFrequency,
                    [Keys.UNPAID_FREQUENCY] = Empty.UnpaidFrequency,
                },
            ];

        public readonly Hashtable ToHashtable() => new(ToList().ToDictionary());

        public readonly List<KeyValuePair<string, object?>> ToList() =>
            [
                new(Keys.ENABLED, Enabled),
                new(Keys.LOCATION_PREFIX, LocationPrefix),
                new(Keys.LOCATION, Location),
                new(Keys.ID, Id),
                new(Keys.ORIENTATION, Orientation),
                new(Keys.CLOSE_BUTTON_TIMER, CloseButtonTimer),
                new(Keys.TYPE, Type),
                new(Keys.IS_WHITE_LISTED, IsWhiteListed),
                new(Keys.UNPAID_FREQUENCY, UnpaidFrequency),
                new(Keys.PAID_FREQUENCY, PaidFrequency),
                new(Keys.SECONDS_BETWEEN_INTERSTITIALS, SecondsBetweenInterstitials),
                new(Keys.SHOW_CLOSE_BUTTON, ShowCloseButton),
                new(Keys.CLOSE_AUTOMATICALLY, CloseAutomatically),
                new(Keys.USE_BUMPER_PAGE, UseBumperPage),
                new(Keys.CONFIG_LOCATION, ConfigLocation),
                new(Keys.CAN_SMALL_CLICK, CanSmallClick),
                new(Keys.PRIORITY, Priority),
                new(Keys.REQUIRED_KEYS, RequiredKeys),
                new(Keys.ENTRY_POINT, EntryPoint),
                new(Keys.CURRENCY_VALUE, CurrencyValue),
                new(Keys.CURRENCY_TYPE, CurrencyType),
                new(Keys.MAX_ADS_PER_DAY, MaxAdsPerDay),
                new(Keys.SHOW_REWARD_GATE, ShowRewardGate),
            ];

        /// <summary>Whether every required key is saved with the value that the entry names.</summary>
        public readonly bool CheckRequiredKeys() =>
            RequiredKeys?.Cast<DictionaryEntry>().All(pair => pair.Key is string key && IsSaved(key, pair.Value))
            ?? true;

        private static bool IsSaved(string key, object? expected)
        {
            var saves = SaveManager.Instance;
            if (!saves.ContainsKey(key))
                return false;
            if (expected is string { Length: > 0 } word && saves.Load(key, "") == word)
                return true;
            if (expected is bool flag && saves.Load(key, !flag) == flag)
                return true;

            var invariant = CultureInfo.InvariantCulture;
            var text = Convert.ToString(expected, invariant);
            if (
                int.TryParse(text, NumberStyles.Any, invariant, out var whole)
                && saves.Load(key, int.MinValue) == whole
            )
                return true;
            return float.TryParse(text, NumberStyles.Any, invariant, out var number)
                && saves.Load(key, float.MinValue) == number;
        }
    }
}
