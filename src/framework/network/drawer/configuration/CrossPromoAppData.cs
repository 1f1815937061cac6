using Kelzo.Downloads.Requests.Configurations;

namespace Kelzo.CrossPromo;

/// <summary>One app of the tray. Everything but its code is read from the creatives document at each use.</summary>
public class CrossPromoAppData(string appAcronym)
{
    private readonly string m_AppAcronym = appAcronym;

    public string AppAcronym => m_AppAcronym;
    public string? StoreKey => Metadata?.StoreKey;
    public string? AppFullTitle => Metadata?.EndCardText;

    /// <summary>The icon that the last weighted pick chose.</summary>
    public string? TrayIconImagePath => Metadata?.IconURIInfo?.WeightSelectedURI;

    public bool CheckUserInterest => Metadata?.CheckUserInterest ?? false;

    private KelzoNetworkCreativesConfiguration.AppMetadata? Metadata =>
        KelzoNetworkCreativesConfiguration.GetAppMetadata(m_AppAcronym);

    public void CalculateWeightedCreative() => Metadata?.IconURIInfo?.CalculateWeightedCreative();
}
