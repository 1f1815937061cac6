using Kelzo.Patterns.Singleton;

/// <summary>Where the game asks how far a looping sound has got.</summary>
public class CustomAudioManager : Singleton<CustomAudioManager>
{
    public const float UNKNOWN_TIME = -1;

    /// <summary>The game keeps no such times: all three are <see cref="UNKNOWN_TIME"/>.</summary>
    public void GetLoopingPlaybackTime(string loopTag, out float beginTime, out float loopTime, out float endTime) =>
        beginTime = loopTime = endTime = UNKNOWN_TIME;
}
