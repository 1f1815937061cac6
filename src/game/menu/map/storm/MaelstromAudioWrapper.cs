/*
 * Fits a looping sound to the map's camera. Init sets how far the sound carries and its first
 * volume, and each zoom notification then sets the volume anew. The effects switch mutes the
 * source, while gaining or losing focus plays or stops it.
 */
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;

/// <summary>The storm's rumble, which grows as the camera comes nearer and lower.</summary>
public class MaelstromAudioWrapper : Observer
{
    private const float SOUND_3D_VOLUME_MODIFIER = 1.2f;
    private const float MIN_PINCH_VOLUME = 0.2f;
    private const float MAX_PINCH_VOLUME = 1;

    internal AudioManager m_Audio = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal NavigationManager m_NavigationManager = null!;
    internal SoundSource m_AudioSource = null!;

    public Camera Camera => field ??= CameraManager.Instance.MainCamera;

    public static float GetRadius(float a, float b) => new Vector2(a, b).Length();

    public void Init()
    {
        var map = m_NavigationManager;
        // Half the map's diagonal less half the view's diagonal at the closest zoom. A map of 800
        // by 600 gives 500, a view of 60 by 80 gives 100, so reach is 400 and earshot 480.
        var reach =
            GetRadius(map.MapWidth / 2, map.MapHeight / 2)
            - GetRadius(map.MinOrthoSize, map.MinOrthoSize * map.CameraAspect);
        m_AudioSource.Earshot = new(0, reach * SOUND_3D_VOLUME_MODIFIER);
        m_AudioSource.Loops = true;
        // One unit from the camera in depth, so the distance heard is almost wholly the distance
        // across the map.
        GenericFunctions.SetDepth(m_AudioSource.Transform, Camera.Transform.Position.Z + 1);
        UpdateVolume();
    }

    public void Play()
    {
        // Focus can return while the rumble is still playing, and the last test keeps it from
        // being started again.
        if (!m_FTUX.IsGameCompleted && !m_Audio.IsSFXMuted && !m_AudioSource.IsPlaying)
            m_AudioSource.Play();
    }

    public void Stop() => m_AudioSource.Stop();

    public void UpdateVolume()
    {
        // The far size comes first, so the result is 0 at world map size and 1 at the closest.
        // Halfway between them the volume is 0.6.
        var zoomedIn = Maths.InverseLerp(
            m_NavigationManager.WorldMapOrthoSize,
            m_NavigationManager.MinOrthoSize,
            Camera.Size
        );
        m_AudioSource.Volume = Maths.Lerp(MIN_PINCH_VOLUME, MAX_PINCH_VOLUME, zoomedIn);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is Notification { Key: NavigationManager.ZOOM_LEVEL_UPDATED })
            UpdateVolume();
    }

    protected override void WhenWoken()
    {
        m_NavigationManager.RegisterObserver(this);
        m_AudioSource.IsMuted = m_Audio.IsSFXMuted;
        m_Audio.OnSFXStatusChanged += OnSFXSwitched;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // The audio manager may be destroyed before this component.
        if (!AudioManager.IsInstanceNull)
            m_Audio.OnSFXStatusChanged -= OnSFXSwitched;
    }

    // The rumble has a source of its own, which the effects switch would not reach.
    private void OnSFXSwitched(bool muted) => m_AudioSource.IsMuted = muted;

    protected override void WhenFocusChanged(bool focused)
    {
        if (focused)
            Play();
        else
            Stop();
    }
}
