namespace Kelzo.KelzoNetwork;

/// <summary>Amazon's pages open only in its own store application, which this platform does not have.</summary>
public class AmazonAppStore : AppDistributor
{
    public override void OpenProductPage(string? appIdentifier, Dictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        Log.Info($"There is no store to open amzn://apps/android?p={Escape(appIdentifier)}.");
    }
}
