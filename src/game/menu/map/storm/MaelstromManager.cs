/*
 * Plays the storm's clips and hands their motion on to the clouds. Opening, press and release all
 * go through Play, which starts a single clip and has the timer start the loop that follows. On
 * each late frame the turn since the last one and the present scale are read from the two
 * references and given to the layers. Both parts share m_PreviousEulerZ, so whoever starts a clip
 * must reset it.
 */
using Kelzo.Animations;
using Kelzo.Audio;
using Kelzo.UI.Components;
using Timer = Kelzo.Utilities.Timer;

/// <summary>The storm in the middle of the map. Its clips turn and scale two references, which its cloud layers follow.</summary>
public class MaelstromManager : Component
{
    public const string OPEN_ANIMATION_NAME = "In";
    public const string CYCLE_ANIMATION_NAME = "Cycle";
    public const string PRESSED_START_ANIMATION_NAME = "PressedIn";
    public const string PRESSED_LOOP_ANIMATION_NAME = "PressedLoop";
    public const string PRESSED_END_ANIMATION_NAME = "PressedEnd";

    private const string TAPPED_VO = "MAELSTROM_TAPPED_RANDOM";
    private const string LOOP_SFX_TAG = "MAELSTROM_LOOP";

    internal AudioManager m_Audio = null!;
    internal KelzoAnimator m_Maelstrom = null!;
    internal UIButton m_Button = null!;
    internal Transform m_RotationReference = null!;
    internal Transform m_ScaleReference = null!;
    internal MaelstromCloudLayer[] m_CloudLayers = [];
    internal SoundClip? m_MaelstromStart;
    internal SoundClip? m_MaelstromLoop;
    internal SoundClip? m_MaelstromEnd;
    internal SoundClip? m_MaelstromInSFX;

    private readonly Timer m_Timer = new() { IsHandlingPauseManager = true };
    private float m_PreviousEulerZ;
    /// <summary>
    /// Makes press and release come in pairs: a second press, or a second release event for the
    /// same press, changes nothing.
    /// </summary>
    private bool m_IsButtonDown;

    public void PlayOpen()
    {
        m_Audio.PlaySFX(m_MaelstromInSFX);
        Play(OPEN_ANIMATION_NAME, thenLoop: CYCLE_ANIMATION_NAME);
    }

    protected override void WhenWoken()
    {
        m_Button.ButtonDownResponse += Press;
        m_Button.ButtonUpResponse += Release;
        m_Button.ButtonFiredResponse += Release;
        m_Button.ButtonCancelResponse += Release;
        // Play divides by this speed, so it must not be 0.
        m_Maelstrom.Speed = 1;
        m_PreviousEulerZ = m_RotationReference.LocalAngle;
    }

    protected override void EachFrame() => m_Timer.Update();

    // After the animator, or the storm would show at full size for a frame before it opens.
    protected override void EachLateFrame()
    {
        if (!m_Maelstrom.IsPlaying())
            return;

        // Layers get the step and not the angle, because each multiplies it by its own speed. From
        // 40 to 43 degrees the step is 3, and a layer with speed 2 turns by 6.
        var turned = Maths.AngleBetween(m_PreviousEulerZ, m_RotationReference.LocalAngle);
        m_PreviousEulerZ = m_RotationReference.LocalAngle;
        foreach (var layer in m_CloudLayers)
            layer.UpdateLayer(turned, m_ScaleReference.LocalScale.X);
    }

    protected override void WhenDestroyed()
    {
        // The loop is kept by the audio manager under its tag, so it has to be stopped here or it
        // could outlast the storm.
        if (!AudioManager.IsInstanceNull)
            m_Audio.StopLoopingSFX(LOOP_SFX_TAG, fadeOut: false);
    }

    private void Press()
    {
        if (m_IsButtonDown)
            return;

        m_IsButtonDown = true;
        Play(PRESSED_START_ANIMATION_NAME, thenLoop: PRESSED_LOOP_ANIMATION_NAME);
        GenericFunctions.PlayVoiceover(TAPPED_VO);
        m_Audio.PlayLoopingSFX(LOOP_SFX_TAG, m_MaelstromStart, m_MaelstromLoop, m_MaelstromEnd, 1, fadeIn: false);
    }

    private void Release()
    {
        if (!m_IsButtonDown)
            return;

        m_IsButtonDown = false;
        Play(PRESSED_END_ANIMATION_NAME, thenLoop: CYCLE_ANIMATION_NAME);
        m_Audio.StopLoopingSFX(LOOP_SFX_TAG, fadeOut: false);
    }

    private void Play(string clip, string thenLoop)
    {
        // ClampForever holds the last pose, so there is no gap if the timer fires a little after
        // the clip's end.
        Begin(clip, WrapMode.ClampForever);
        // The length is divided by the speed to get real time: a clip of 2 seconds at speed 2 is
        // over after 1.
        m_Timer.Run(m_Maelstrom.GetAnimationClipLength(clip) / m_Maelstrom.Speed, () => Begin(thenLoop, WrapMode.Loop));
    }

    // Every clip starts from angle 0, and the clouds must not follow that jump.
    private void Begin(string clip, WrapMode wrapMode)
    {
        m_Maelstrom.Play(clip, new() { [AnimationParameters.WrapMode] = wrapMode });
        // The two are reset together. With 300 left in m_PreviousEulerZ, a clip now at 5 degrees
        // would be measured from 300 and not from 0.
        m_RotationReference.LocalAngle = m_PreviousEulerZ = 0;
    }
}
