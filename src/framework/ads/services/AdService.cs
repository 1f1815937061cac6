namespace Kelzo.Advertising.Services;

/// <summary>A registered ad service: its wrapper, and the listener on which it reports.</summary>
public class AdService(string serviceName, AdWrapper advertisement, AdStatusListener listener, int priority = 0)
{
    public string ServiceName { get; } = serviceName;
    public int Priority { get; } = priority;
    public AdWrapper Advertisement { get; } = advertisement;
    public AdStatusListener Listener { get; } = listener;

    /// <summary>What a service has shown in this run, the most recent location first.</summary>
    public readonly record struct Info(
        LinkedList<string> LocationsServed,
        string LastShownLocation,
        double LastShownTime,
        string ServiceName
    );
}
