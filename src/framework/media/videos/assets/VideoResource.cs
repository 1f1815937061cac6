/*
 * Describes one video to the player and to its controls, and keeps its view count. Setting a clip
 * rebuilds the list of audio tracks, which the language lookup then searches. The count is stored
 * in the preferences under a key built from the name, and it decides whether the video may be
 * skipped. A derived resource can supply its clip in another way by overriding GetVideoClip.
 */
using System.Globalization;

namespace Kelzo.Videos.Assets;

/// <summary>One video: where it comes from, how it is shown, which controls it offers and how often it has been watched.</summary>
public class VideoResource : Asset
{
    public const string ViewCountKeyFormat = "{0}_ViewCount";

    [Copied]
    private VideoClip? _clip;

    public VideoOrigin Source { get; set; }

    /// <summary>
    /// Reading goes through the virtual GetVideoClip and may load something; writing sets the
    /// private field and rebuilds the tracks.
    /// </summary>
    public VideoClip? Clip
    {
        get => GetVideoClip();
        set => SetClip(value);
    }

    public string Url { get; set; } = "";

    /// <summary>The clip's name when there is a clip.</summary>
    public new string Name
    {
        get => GetName();
        set => SetName(value);
    }

    public VideoAudioTrackData[] AudioTracks { get; private set; } = [];
    /// <summary>
    /// Stays 1 until the tracks are first updated, then equals their number, which is 0 for a null
    /// clip.
    /// </summary>
    public ushort ControlledAudioTrackCount { get; private set; } = 1;

    /// <summary>A separate sound, played beside the video when that goes to an audio source.</summary>
    public SoundClip? AudioClip { get; set; }

    public VideoFit AspectRatio { get; set; } = VideoFit.FitInside;
    public bool IsLooping { get; set; }
    public bool SkipOnDrop { get; set; }
    /// <summary>
    /// When false, frame reports end after the first picture, which the player needs in any case.
    /// </summary>
    public bool SendFrameReadyEvents { get; internal set; }
    public bool WaitForFirstFrame { get; internal set; } = true;
    public float PlaybackSpeed { get; internal set; } = 1;
    public double StartTime { get; internal set; }
    public VideoClock TimeSource { get; internal set; }

    public Color BackgroundColor { get; set; }
    public bool GLClearOnLoad { get; set; } = true;
    public Color ClearOnLoadColor { get; set; } = Color.White;
    public bool GLClearOnClose { get; set; } = true;
    public Color ClearOnCloseColor { get; set; }

    public VideoResourceControlFlags UIControlsMask { get; set; } =
        VideoResourceControlFlags.FullscreenButton | VideoResourceControlFlags.SkipButton;
    public bool IsUIVisibleOnPlaybackStart { get; set; }
    public float UIControlsHideDelay { get; internal set; } = 3;
    public float UIControlsShowDelay { get; internal set; } = 3;

    public Sprite? SkipButtonSprite { get; set; }
    public Sprite? SkipButtonSpriteOnPress { get; set; }
    public Sprite? PauseButtonSprite { get; set; }
    public Sprite? PauseButtonSpriteOnPress { get; set; }
    public Sprite? PlayButtonSprite { get; set; }
    public Sprite? PlayButtonSpriteOnPress { get; set; }
    public Sprite? SliderHandleSprite { get; set; }
    public Sprite? SliderBackgroundSprite { get; set; }
    public Sprite? SliderFillSprite { get; set; }

    /// <summary>The completed viewings that it takes before skipping is offered.</summary>
    public int ViewsBeforeSkipEnabled { get; set; } = 1;

    /// <summary>
    /// A video named Intro uses the key Intro_ViewCount. Videos of the same name share one count,
    /// and a renamed video reads another key, leaving its old count behind.
    /// </summary>
    public string ViewCountKey => string.Format(CultureInfo.InvariantCulture, ViewCountKeyFormat, Name);

    public int ViewCount
    {
        get => GetViewCount();
        set => SetViewCount(value);
    }

    /// <summary>
    /// With the default of 1, a count of 0 gives false and the first completed viewing makes it
    /// true. A threshold of 0 allows skipping from the start.
    /// </summary>
    public bool IsSkippable => ViewCount >= ViewsBeforeSkipEnabled;

    /// <summary>
    /// A null clip gives an empty array, so callers need no null check.
    /// </summary>
    public static VideoAudioTrackData[] GetAudioTracksData(VideoClip? clip) => [.. clip?.Tracks.Select(Describe) ?? []];

    public virtual VideoClip? GetVideoClip() => _clip.IfAlive();

    public void SetClip(VideoClip? clip)
    {
        _clip = clip;
        UpdateAudioTracksData();
    }

    public void UpdateAudioTracksData()
    {
        // List and count are replaced together, so that the count matches the list.
        AudioTracks = GetAudioTracksData(_clip);
        ControlledAudioTrackCount = (ushort)AudioTracks.Length;
    }

    /// <summary>The last track in that language, or <see cref="ErrorCodes.IndexNotFound"/>.</summary>
    public ushort GetAudioLanguageIndex(string? language) =>
        !string.IsNullOrEmpty(language)
        && Array.FindLastIndex(AudioTracks, track => language.Equals(track.Language, StringComparison.OrdinalIgnoreCase)) is >= 0 and var index
            ? (ushort)index
            : ErrorCodes.IndexNotFound;

    /// <summary>
    /// The name found here also goes into ViewCountKey, so it selects the stored count.
    /// </summary>
    public string GetName() => _clip?.Name ?? base.Name;

    public void SetName(string value)
    {
        // Set on the asset as well as on the clip, so the name stays the same when the clip is
        // taken away.
        base.Name = value;
        _clip?.Name = value;
    }

    public int GetViewCount(int defaultValue = 0) => Preferences.GetInt(ViewCountKey, defaultValue);

    public void SetViewCount(int value)
    {
        Preferences.Set(ViewCountKey, value);
        // Follows each write, so a count does not wait for some later save.
        Preferences.Flush();
    }

    /// <summary>
    /// The second track, with 2 channels at 48000 Hz in en, is named "Track 1 (2 ch, 48000 Hz)
    /// [en]". Volume and the enabled and muted flags keep their defaults.
    /// </summary>
    private static VideoAudioTrackData Describe(VideoTrack track, int index) =>
        new()
        {
            Name = $"Track {index} ({track.Sound.Channels} ch, {track.Sound.SampleRate} Hz) [{track.Language}]",
            ChannelCount = (ushort)track.Sound.Channels,
            Language = track.Language,
            SampleRate = (uint)track.Sound.SampleRate,
        };

    public static class ErrorCodes
    {
        /// <summary>
        /// Track indexes are unsigned, so -1 cannot mark a miss; the highest value, 65535, does.
        /// </summary>
        public const ushort IndexNotFound = ushort.MaxValue;
    }
}
