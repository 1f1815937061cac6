using System.Collections;
using Kelzo.Configurations;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Advertising.Configurations;

/// <summary>An ad service's document: its switches, timings and entries. A service's subclass only names the key.</summary>
public abstract class AdWrapperConfiguration : FilterableConfiguration
{
    private const string InterstitialEntryPoint = "Interstitial";

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; }
    public string SDKPrimaryID { get; private set; } = "";
    public string SDKSecondaryID { get; private set; } = "";
    public bool TestModeEnabled { get; private set; }
    public bool PreloadRequired { get; private set; } = Defaults.PreloadRequired;
    public bool PreloadOnInitialize { get; private set; }
    public int MinutesBeforeFirstAd { get; private set; }
    public int SecondsBeforeFirstAdForSession { get; private set; }
    public bool UseAdvertisementButton { get; private set; }
    public bool ShowExitGate { get; private set; } = Defaults.ShowExitGate;
    public bool InterstitialsFirstRun { get; private set; }
    public int AdHandlerWaitTime { get; private set; } = Defaults.AdHandlerWaitTime;
    public int AdHandlerCleanupTimer { get; private set; } = Defaults.AdHandlerCleanupTimer;
    public AdConfig.AdEntry[] Locations { get; private set; } = Defaults.Locations;
    public string[] IgnoreTimeLocations { get; private set; } = [];
    public string[] IgnoreFrequencies { get; private set; } = [];
    public string[] Parameters { get; private set; } = [];

    /// <summary>Adds an entry at run time, unless its location already has one.</summary>
    public void AddLocation(AdConfig.AdEntry entry)
    {
        if (!Locations.Any(existing => existing.Location == entry.Location))
            Locations = [.. Locations, entry];
    }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        if (document is not { Values: { Count: > 0 } values })
            return;

        Enabled = values.GetValue(Keys.Enabled, false);
        SDKPrimaryID = values.GetValue(Keys.SDKPrimaryID, "");
        SDKSecondaryID = values.GetValue(Keys.SDKSecondaryID, "");
        TestModeEnabled = values.GetValue(Keys.TestModeEnabled, false);
        PreloadRequired = values.GetValue(Keys.PreloadRequired, Defaults.PreloadRequired);
        PreloadOnInitialize = values.GetValue(Keys.PreloadOnInitialize, false);
        MinutesBeforeFirstAd = values.GetValue(Keys.MinutesBeforeFirstAd, 0);
        SecondsBeforeFirstAdForSession = values.GetValue(Keys.SecondsBeforeFirstAdForSession, 0);
        UseAdvertisementButton = values.GetValue(Keys.UseAdvertisementButton, false);
        ShowExitGate = values.GetValue(Keys.ShowExitGate, Defaults.ShowExitGate);
        AdHandlerWaitTime = values.GetValue(Keys.AdHandlerWaitTime, Defaults.AdHandlerWaitTime);
        AdHandlerCleanupTimer = values.GetValue(Keys.AdHandlerCleanupTimer, Defaults.AdHandlerCleanupTimer);
        InterstitialsFirstRun = ReadFirstRun(values);
        ReadLocations(values);
        IgnoreTimeLocations = values.GetTexts(Keys.IgnoreTimeLocations, IgnoreTimeLocations);
        IgnoreFrequencies = values.GetTexts(Keys.IgnoreFrequencies, IgnoreFrequencies);
        Parameters = values.GetTexts(Keys.Parameters, Parameters);
    }

    private static bool ReadFirstRun(Hashtable values)
    {
        if (values.Contains(Keys.InterstitialsFirstRun))
            return values.GetValue(Keys.InterstitialsFirstRun, false);

        Log.Warning(
            $"One of your AdWrapper configs is using the old, incorrect spelling of '{Keys.OldInterstitialsFirstRun}'. "
                + $"Please correct it to '{Keys.InterstitialsFirstRun}'."
        );
        return values.GetValue(Keys.OldInterstitialsFirstRun, false);
    }

    private void ReadLocations(Hashtable values)
    {
        if (values[Keys.Locations] is not ArrayList list)
        {
            if (values.Contains(Keys.Locations) && values[Keys.Locations] is null)
                Locations = Defaults.Locations;
            return;
        }

        var isStillOnly = values
            .GetTexts(Keys.ShowStaticInterstitialsOnly, [])
            .UpperCased()
            .Contains(DataServerClient.ClientCountryCode);
        Locations = Array.ConvertAll(
            list.ToArray(),
            element =>
            {
                var entry = AdConfig.AdEntry.FromHashtable(element as Hashtable);
                entry.ShowExitGate = ShowExitGate;
                entry.EntryPoint = InterstitialEntryPoint;
                if (isStillOnly)
                    entry.Type = nameof(AdConfig.AdType.Interstitial);
                return entry;
            }
        );
    }

    public static class Keys
    {
        public const string Enabled = "Enabled";
        public const string SDKPrimaryID = "SDKPrimaryID";
        public const string SDKSecondaryID = "SDKSecondaryID";
        public const string TestModeEnabled = "TestModeEnabled";
        public const string PreloadRequired = "PreloadRequired";
        public const string PreloadOnInitialize = "PreloadOnInitialize";
        public const string MinutesBeforeFirstAd = "MinutesBeforeFirstAd";
        public const string SecondsBeforeFirstAdForSession = "SecondsBeforeFirstAdForSession";
        public const string UseAdvertisementButton = "UseAdvertisementButton";
        public const string ShowExitGate = "ShowExitGate";
        public const string InterstitialsFirstRun = "InterstitialsFirstRun";
        public const string OldInterstitialsFirstRun = "IntersitialsFirstRun";
        public const string AdHandlerWaitTime = "AdHandlerWaitTime";
        public const string AdHandlerCleanupTimer = "AdHandlerCleanupTimer";
        public const string Locations = "Locations";
        public const string IgnoreTimeLocations = "IgnoreTimeLocations";
        public const string IgnoreFrequencies = "IgnoreFrequencies";
        public const string Parameters = "Parameters";
        public const string ShowStaticInterstitialsOnly = "ShowStaticInterstitialsOnly";
    }

    /// <summary>The defaults that are not off, zero or empty.</summary>
    public static class Defaults
    {
        public const bool PreloadRequired = true;
        public const bool ShowExitGate = true;
        public const int AdHandlerWaitTime = 10;
        public const int AdHandlerCleanupTimer = 30;

        public static AdConfig.AdEntry[] Locations => [AdConfig.AdEntry.Empty];
    }
}
