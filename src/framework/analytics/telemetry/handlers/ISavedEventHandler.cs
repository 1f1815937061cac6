namespace Kelzo.Analytics;

/// <summary>Hears the event names that earlier runs collected.</summary>
public interface ISavedEventHandler
{
    void OnEventLoaded(string name, Dictionary<string, string>? parameters, bool isWhitelisted);
}
