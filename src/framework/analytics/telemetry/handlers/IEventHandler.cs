namespace Kelzo.Analytics;

/// <summary>Hears every event, whether or not a service sends it.</summary>
public interface IEventHandler
{
    void OnEventLogged(string name, Dictionary<string, string>? parameters, bool isWhitelisted);
}
