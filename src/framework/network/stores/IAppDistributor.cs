namespace Kelzo.KelzoNetwork;

/// <summary>Opens another app's page in one app store.</summary>
public interface IAppDistributor
{
    event Action<bool>? StoreViewOpened;

    /// <summary>Whether a store view lies over the game.</summary>
    bool StoreViewActive { get; }

    void OpenProductPage(string? appIdentifier, Dictionary<string, object> parameters);

    void OpenPreloadedProductPage(string? appIdentifier, Dictionary<string, object> parameters);

    void PreloadProductPage(string? appIdentifier, Dictionary<string, object> parameters);
}
