namespace Kelzo.Advertising.Services;

/// <summary>A show or a preload that waits for its turn.</summary>
public class AdRequest(Advertisement ad, AdRequest.eType type)
{
    public enum eType
    {
        NONE,
        PRELOAD_AD,
        PRELOAD_REWARD_AD,
        SHOW_AD,
        SHOW_REWARD_AD,
    }

    public Advertisement Ad { get; } = ad;
    public eType Type { get; } = type;

    /// <summary>The screen that asked. A show is dropped once the player has left it.</summary>
    public string? ViewLocation { get; set; }
}
