namespace Engine;

public sealed partial class VideoPlayer
{
    private const double LongestDrift = 0.2;

    private readonly Strip _strip = new();
    private int _track;
    private SoundSource? _source;
    private float _directVolume = 1;

    /// <summary>The sound had drifted from a picture that follows the frames, and was put back.</summary>
    public event Action? Resynchronized;

    public VideoSound SoundOutput { get; set; } = VideoSound.Direct;

    /// <summary>Only so many of the clip's tracks can be heard.</summary>
    public int UsableTracks { get; set; } = int.MaxValue;

    private SoundClip? Sound =>
        _track < Math.Min(UsableTracks, _open!.Tracks.Count) ? _open.Tracks[_track].Sound : null;

    private float Gain =>
        SoundOutput switch
        {
            VideoSound.Direct => _directVolume,
            VideoSound.Source => _source.IfAlive()?.Gain ?? 0,
            _ => 0,
        };

    /// <summary>Makes this the track that is heard, as loud as that source is.</summary>
    public void RouteTrack(int track, SoundSource? source)
    {
        _source = source;
        Choose(track);
    }

    /// <summary>Makes this the track that is heard, without a source.</summary>
    public void RouteTrackDirectly(int track, float volume)
    {
        _directVolume = volume;
        Choose(track);
    }

    private void Choose(int track)
    {
        if (track != _track)
            Halt();
        _track = track;
    }

    private void StartSound()
    {
        _strip.Stop();
        if (Sound is not { } sound || _time >= sound.Length)
            return;
        _strip.Load(sound.Recording);
        (_strip.Gain, _strip.Pitch, _strip.Position) = (Gain, Speed, (int)(_time * sound.SampleRate));
        _strip.Play(0);
    }

    private void FollowSound()
    {
        _strip.Gain = Gain;
        using (Mixer.Hold())
        {
            if (
                !_strip.IsPlaying
                || Sound is not { } sound
                || Math.Abs((double)_strip.Position / sound.SampleRate - _time) < LongestDrift
            )
                return;
            StartSound();
        }
        Resynchronized?.Invoke();
    }
}
