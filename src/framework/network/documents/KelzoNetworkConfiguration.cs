using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.KelzoNetwork;

/// <summary>The switches and addresses that every module of the cross-promotion network reads.</summary>
public class KelzoNetworkConfiguration : FilterableConfiguration
{
    private const string DefaultProviderToken = "000000";
    private const double DefaultResumeLaunchInterval = 3600;

    /// <summary>Package id to app code. Documents add to the built-in table, for the rest of the run.</summary>
    public static Dictionary<string, string> PackageIdMap => KelzoAndroidPackageIds.DEFAULT_PACKAGE_MAPPING;

    public static string CampaignTokenPrefix => $"KN_{KelzoNetworkInitializer.ProjectId}";

    public override string Key => "KelzoNetwork";

    public bool Enabled { get; private set; }
    public string? ProviderToken { get; private set; }

    /// <summary>The address of every picture and video, with "{0}" for the asset's path.</summary>
    public string? BaseUri { get; private set; }

    /// <summary>The seconds in the background after which a return counts as a launch.</summary>
    public double ResumeLaunchInterval { get; private set; }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        if (document?.Values is not { Count: > 0 } values)
            return;

        Enabled = values.GetValue("Enabled", true);
        ProviderToken = values.GetValue("ProviderToken", DefaultProviderToken);
        BaseUri = values.GetValue("BaseURI", KelzoNetworkHosts.Content("/prod/{0}"));
        ResumeLaunchInterval = values.GetValue("ResumeLaunchInterval", DefaultResumeLaunchInterval);
        foreach (DictionaryEntry pair in values["PackageIdMap"] as Hashtable ?? [])
        {
            if (pair is { Key: string { Length: > 0 } packageId, Value: string { Length: > 0 } appCode })
                PackageIdMap[packageId] = appCode;
        }
    }
}
