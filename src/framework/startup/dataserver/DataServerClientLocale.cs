using Kelzo.Configurations.Constants;
using Kelzo.Saving;

namespace Kelzo.Configurations;

/// <summary>The country and the region in which the data server last located the device, kept across launches.</summary>
public class DataServerClientLocale
{
    private const string CountryKey = "LastKnownCountryCode";
    private const string RegionKey = "LastKnownRegionCode";

    private string? _countryCode;
    private string? _regionCode;

    public string CountryCode
    {
        get => GetCountryCode();
        set => SetCountryCode(value);
    }

    /// <summary>The name of a province or state, not a code.</summary>
    public string RegionCode
    {
        get => GetRegionCode();
        set => SetRegionCode(value);
    }

    public static bool IsUnknownCountryCode(string? countryCode) => countryCode == CountryCodes.Unknown;

    public static string Load(string key, string defaultValue) =>
        !SaveManager.IsInstanceNull && SaveManager.Instance.Load(key, defaultValue) is { Length: > 0 } value
            ? value
            : defaultValue;

    public static void Save(string key, string value)
    {
        if (!SaveManager.IsInstanceNull)
            SaveManager.Instance.Save(key, value);
    }

    public string GetCountryCode() => Get(ref _countryCode, CountryKey);

    public void SetCountryCode(string? value) => Set(ref _countryCode, CountryKey, value);

    public string GetRegionCode() => Get(ref _regionCode, RegionKey);

    public void SetRegionCode(string? value) => Set(ref _regionCode, RegionKey, value);

    public bool IsGDPRComplianceRequired(string? countryCode) => CountryCodes.GDPR.Contains(countryCode);

    public bool IsGdprComplianceRequired(IEnumerable<string?>? countryCodes) =>
        countryCodes?.Any(IsGDPRComplianceRequired) ?? false;

    // An unknown code is looked up at every read, since the save manager may have started since the last.
    private static string Get(ref string? code, string key) =>
        code is null or CountryCodes.Unknown ? code = Load(key, CountryCodes.Unknown) : code;

    private static void Set(ref string? code, string key, string? value)
    {
        value = string.IsNullOrEmpty(value) ? CountryCodes.Unknown : value;
        if (value != code)
            Save(key, value);
        code = value;
    }
}
