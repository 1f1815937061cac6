/*
 * Holds the format and settings of one audio track, which VideoResource fills from a clip and
 * searches by language, and whose volume scales the player's output.
 */
namespace Kelzo.Videos.Assets;

/// <summary>Describes one audio track of a video clip.</summary>
public class VideoAudioTrackData
{
    public string Name { get; set; } = "";
    public bool IsEnabled { get; set; } = true;
    public bool IsMuted { get; set; }
    public float Volume { get; set; } = 1;
    public string Language { get; set; } = "";
    public uint SampleRate { get; set; }
    public ushort ChannelCount { get; set; }

    /// <summary>
    /// Invariant formatting writes a volume as 0.5 whatever the system's language.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant(
            $"""{GetType().Name} (ChannelCount="{ChannelCount}", IsEnabled="{IsEnabled}", IsMuted="{IsMuted}", Language="{Language}", Name="{Name}", SampleRate="{SampleRate}", Volume="{Volume}")"""
        );
}
