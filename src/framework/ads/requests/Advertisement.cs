namespace Kelzo.Advertising.Services;

/// <summary>The ad that a request asks for.</summary>
public class Advertisement(string location, float reward, string locationPrefix)
{
    public string Location { get; } = location;
    public string LocationPrefix { get; } = locationPrefix;
    public float RewardValue { get; } = reward;

    /// <summary>The ad is shown without asking the show rules.</summary>
    public bool IgnoreTimersValue { get; set; }
}
