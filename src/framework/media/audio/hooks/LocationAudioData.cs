/*
 * Holds a location's clips and music volume as plain data; any clip may be null, so readers must
 * check, and the volume starts at 1.
 */
namespace Kelzo.Audio;

/// <summary>The music and ambience of one location.</summary>
public class LocationAudioData : Asset
{
    public SoundClip? GameMusicIntro { get; internal set; }
    public SoundClip? GameMusicLoop { get; internal set; }
    public float GameMusicVolume { get; internal set; } = 1;
    public SoundClip? AmbienceIntro { get; internal set; }
    public SoundClip? AmbienceLoop { get; internal set; }
    public SoundClip? AmbienceEnd { get; internal set; }
}
