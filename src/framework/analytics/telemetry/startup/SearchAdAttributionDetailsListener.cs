using Kelzo.Configurations;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Analytics.iOS;

/// <summary>Where a platform that has search ads hands in its attribution token. Android has none to ask for.</summary>
public class SearchAdAttributionDetailsListener : SingletonComponent<SearchAdAttributionDetailsListener>
{
    /// <summary>Whether the data server has said that a token may be fetched.</summary>
    public bool IsAttributionAllowed { get; private set; }

    public void OnServerResponseReceived(DynamicConfiguration configuration) =>
        IsAttributionAllowed = KelzoTelemetry.IsSearchAdAttributesEnabled;

    public void AttributionTokenReceived(string token) => KelzoTelemetry.AttributionTokenReceived(token);

    protected override void Initialize()
    {
        base.Initialize();
        var configuration = KelzoTelemetry.Configuration;
        if (configuration.DidReceiveDataFromServer)
            OnServerResponseReceived(configuration);
        configuration.ServerResponseReceived += OnServerResponseReceived;
    }

    protected override void Clear()
    {
        base.Clear();
        KelzoTelemetry.Configuration.ServerResponseReceived -= OnServerResponseReceived;
    }
}
