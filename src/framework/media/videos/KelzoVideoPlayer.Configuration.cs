/*
 * Carries the settings of a video resource and of the two output targets over to the engine's
 * player. Configure runs before each play or prepare and works in a fixed order: the resource's
 * settings, then the sound route, then the picture route. The sound and picture steps also run
 * alone when their target reports a change, so they accept nulls and return early.
 * ResizeVideoTarget comes later, when a frame has shown how large the picture is.
 */
using Kelzo.Audio;
using Kelzo.Videos.Assets;
using Kelzo.Videos.Localization;
using Kelzo.Videos.Output.Audio;
using Kelzo.Videos.Output.Video;

namespace Kelzo.Videos;

public partial class KelzoVideoPlayer
{
    /// <summary>The track of the first language in the user's fallback chain that the video has.</summary>
    public static ushort GetLocalizedAudioTrackIndex(VideoResource? resource, ushort defaultValue) =>
        resource is null
            ? defaultValue
            : LocalizationUtility
                .GetFallbackLanguageIdentifiers()
                .Select(resource.GetAudioLanguageIndex)
                .FirstOrDefault(index => index != VideoResource.ErrorCodes.IndexNotFound, defaultValue);

    private static void ConfigurePlayer(VideoPlayer player, VideoResource resource)
    {
        player.Origin = resource.Source;
        // Asking for the clip may open a bundle and load from it, so this is done only when the
        // source is a clip.
        if (resource.Source == VideoOrigin.Clip)
            player.Clip = resource.GetVideoClip();
        else
            player.Address = resource.Url;

        player.Fit = resource.AspectRatio;
        player.UsableTracks = resource.ControlledAudioTrackCount;
        player.Loops = resource.IsLooping;
        player.Speed = resource.PlaybackSpeed;
        player.SkipsLateFrames = resource.SkipOnDrop;
        player.Timing = resource.TimeSource;
        player.WaitsForFirstFrame = resource.WaitForFirstFrame;
        // A player that already stands at the start time is not told to move.
        if (player.Time != resource.StartTime)
            player.Time = resource.StartTime;

        // Whatever the resource says, the first frame must be reported: it sizes the video target.
        player.ReportsFrames = true;
    }

    private static void ConfigureAudioOutput(VideoPlayer? player, AudioTarget? audioTarget, VideoResource? resource)
    {
        if (player is null || audioTarget is null)
            return;

        player.SoundOutput = audioTarget.OutputMode;
        // Track 0 is used when there is no resource or when no track matches the user's languages.
        var track = GetLocalizedAudioTrackIndex(resource, 0);
        // The two volumes multiply: 0.5 on the track and 0.8 on the target give 0.4. A track
        // without data counts as 1.
        var volume = (resource?.AudioTracks.ElementAtOrDefault(track)?.Volume ?? 1) * audioTarget.Volume;
        // A direct route takes the volume with it; on the other path the audio source holds the
        // volume.
        if (audioTarget is not AudioSourceTarget { AudioSource: var source })
        {
            player.RouteTrackDirectly(track, volume);
            return;
        }

        if (source is not null)
        {
            // With no resource, the source keeps the clip it has.
            if (resource is not null)
                source.Clip = resource.AudioClip;
            // Read from the player, so ConfigurePlayer must have run first for the new resource's
            // choice to count.
            source.Loops = player.Loops;
            source.Volume = volume;
            source.IsMuted = AudioManager.Instance?.IsMusicMuted ?? false;
        }
        player.RouteTrack(track, source);
    }

    private static void ConfigureVideoOutput(VideoPlayer? player, VideoTarget? videoTarget)
    {
        if (player is null || videoTarget is null)
            return;

        player.Surface = videoTarget.RenderMode;
        // Each case fills just the player properties that its kind of target needs.
        switch (videoTarget)
        {
            case CameraVideoTarget camera:
                (player.TargetCamera, player.CameraAlpha) = (camera.GetCamera(), camera.TargetCameraAlpha);
                break;
            case RenderTextureVideoTarget texture:
                player.TargetTexture = texture.TargetTexture;
                break;
            case RendererVideoTarget renderer:
                (player.TargetRenderer, player.TargetProperty) = (renderer.Renderer, renderer.TargetMaterialProperty);
                break;
        }
    }

    /// <returns>The player, when there is something for it to play.</returns>
    private VideoPlayer? Configure(VideoResource? resource)
    {
        // Stored before the check, so a call with null also replaces the resource that events and
        // target changes refer to.
        _resource = resource;
        if (_player is null || resource is null)
            return null;
        ConfigurePlayer(_player, resource);
        ConfigureAudioOutput(_player, _audioTarget, resource);
        ConfigureVideoOutput(_player, _videoTarget);
        return _player;
    }

    private void ResizeVideoTarget(Texture picture)
    {
        if (_resource is not null)
            _videoTarget?.Resize(picture.Size, _resource.AspectRatio);
    }
}
