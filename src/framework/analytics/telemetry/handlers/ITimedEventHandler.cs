namespace Kelzo.Analytics;

/// <summary>Hears timed events start and end.</summary>
public interface ITimedEventHandler
{
    void OnTimedEventEnded(string name, Dictionary<string, string>? parameters, bool isWhitelisted);

    void OnTimedEventStarted(string name, Dictionary<string, string>? parameters, bool isWhitelisted);
}
