/*
 * Plays one to three tendril clips and then a spiral, stepping along X after each tendril. Play
 * starts a run; each finished tendril starts a short delay that leads back to PlayAnimation, and
 * the finished spiral clears IsPlaying, which tells the controller that the wave can be placed and
 * played again. Alongside, the colour timer alternates between holding a colour and blending to
 * the next. The alpha comes from outside and is stored apart, so that repainting keeps it.
 */
using System.Collections.Immutable;
using Kelzo.Pausing;
using Kelzo.Sprites;
using Kelzo.Sprites.Animations;
using Kelzo.Utilities;

/// <summary>A few tendrils, one after the other, that end in a spiral and keep changing colour.</summary>
public class ColourSuckingWave : Component, IPausable
{
    public const string TENDRIL_ANIMATION_NAME = "Tendril";
    public const string SPIRAL_ANIMATION_NAME = "Spiral";

    private const float TENDRIL_ANIMATION_WIDTH = 350;
    private const int MIN_NUM_TENDRILS = 1;
    private const int MAX_NUM_TENDRILS = 3;
    private const float MIN_DELAY = 0.1f;
    private const float MAX_DELAY = 0.2f;
    private const float MIN_COLOUR_LERP_TIME = 0.2f;
    private const float MAX_COLOUR_LERP_TIME = 0.8f;
    private const float MIN_COLOUR_SWITCH_TIME = 1;
    private const float MAX_COLOUR_SWITCH_TIME = 2;

    private static readonly Vector2 MIN_TENDRIL_OFFSET = new(50, -40);
    private static readonly Vector2 MAX_TENDRIL_OFFSET = new(150, 40);
    private static readonly Vector2 MIN_SPIRAL_OFFSET = new(10, -20);
    private static readonly Vector2 MAX_SPIRAL_OFFSET = new(30, 20);
    private static readonly ImmutableArray<ByteColor> COLOURS =
    [
        new(255, 100, 116),
        new(109, 253, 138),
        new(255, 253, 171),
        new(255, 135, 100),
        new(61, 181, 255),
        new(192, 114, 255),
    ];

    internal KelzoAnimatedSprite m_Tendril = null!;
    internal KelzoAnimatedSprite m_Spiral = null!;

    private readonly Timer m_DelayTimer = new() { IsHandlingPauseManager = true };
    private readonly Timer m_ColourTimer = new() { IsHandlingPauseManager = true };
    private List<KelzoSprite> m_Sprites = [];
    private PausableComponent? m_PausableComponent;
    private int m_NumTendrils;
    private int m_CurrentTendrilCount;
    private Color m_FromColour;
    private Color m_ToColour;
    private float m_Alpha;

    public bool IsPlaying { get; private set; }

    private bool HasTendrilsLeft => m_CurrentTendrilCount < m_NumTendrils;

    public void Play()
    {
        IsPlaying = true;
        StartSwitchColourTimer();
        // The upper bound is exclusive, as the index in RandomColour also needs, so the + 1 is
        // what allows three tendrils.
        m_NumTendrils = Dice.Range(MIN_NUM_TENDRILS, MAX_NUM_TENDRILS + 1);
        m_CurrentTendrilCount = 0;
        PlayAnimation();
    }

    public void SetAlpha(float alpha)
    {
        // Stored as well as applied, because Paint replaces the whole colour of each sprite and
        // would otherwise lose the alpha.
        m_Alpha = alpha;
        foreach (var sprite in m_Sprites)
            sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    public void OnPause()
    {
        m_Tendril.Pause();
        m_Spiral.Pause();
    }

    public void OnResume()
    {
        m_Tendril.Resume();
        m_Spiral.Resume();
    }

    internal static Vector3 Between(Vector2 min, Vector2 max) =>
        new(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y), 0);

    protected override void WhenWoken()
    {
        m_PausableComponent = new(this);
        m_Tendril.AnimationComplete = OnTendrilAnimationComplete;
        m_Spiral.AnimationComplete = OnSpiralAnimationComplete;
        m_DelayTimer.OnDone = PlayAnimation;
        // Both ends need a colour before the first Play, which paints m_ToColour at once.
        m_FromColour = m_ToColour = RandomColour();
        // Inactive sprites count too, since the tendril and the spiral are switched off whenever
        // their clip ends and must still be painted.
        m_Sprites = GetAllBelow<KelzoSprite>(includeInactive: true);
    }

    protected override void EachFrame()
    {
        m_DelayTimer.Update();
        // Between runs the colour timer stands still; the next Play starts it afresh from the last
        // target colour.
        if (IsPlaying)
            m_ColourTimer.Update();
    }

    protected override void WhenDestroyed() => m_PausableComponent?.Unregister();

    private static Color RandomColour() => COLOURS[Dice.Range(0, COLOURS.Length)];

    private void PlayAnimation()
    {
        // With two tendrils, counts 0 and 1 play the tendril and count 2 plays the spiral.
        var (sprite, clip) = HasTendrilsLeft ? (m_Tendril, TENDRIL_ANIMATION_NAME) : (m_Spiral, SPIRAL_ANIMATION_NAME);
        sprite.SceneObject.SetActive(true);
        sprite.Play(clip);
    }

    private void OnTendrilAnimationComplete(KelzoAnimatedSprite sprite, int clipId)
    {
        sprite.SceneObject.SetActive(false);
        // Counted before the offset is chosen, so HasTendrilsLeft already speaks of the next clip.
        // A further tendril starts 400 to 500 units along X, the spiral only 360 to 380.
        m_CurrentTendrilCount++;
        var offset = HasTendrilsLeft
            ? Between(MIN_TENDRIL_OFFSET, MAX_TENDRIL_OFFSET)
            : Between(MIN_SPIRAL_OFFSET, MAX_SPIRAL_OFFSET);
        Transform.Position += Vector3.UnitX * TENDRIL_ANIMATION_WIDTH + offset;
        m_DelayTimer.Start(Dice.Range(MIN_DELAY, MAX_DELAY));
    }

    private void OnSpiralAnimationComplete(KelzoAnimatedSprite sprite, int clipId)
    {
        sprite.SceneObject.SetActive(false);
        IsPlaying = false;
    }

    private void StartSwitchColourTimer()
    {
        // Paints the target in full, whatever ratio the last LerpColour saw, and then holds it for
        // 1 to 2 seconds.
        Paint(m_ToColour);
        (m_ColourTimer.OnDone, m_ColourTimer.OnUpdate) = (ChooseNewColour, null);
        m_ColourTimer.Start(Dice.Range(MIN_COLOUR_SWITCH_TIME, MAX_COLOUR_SWITCH_TIME));
    }

    /// <summary>
    /// The old target becomes the new start, so the colour does not jump. The draw may repeat the
    /// same colour, and then the blend shows no change.
    /// </summary>
    private void ChooseNewColour()
    {
        (m_FromColour, m_ToColour) = (m_ToColour, RandomColour());
        (m_ColourTimer.OnDone, m_ColourTimer.OnUpdate) = (StartSwitchColourTimer, LerpColour);
        m_ColourTimer.Start(Dice.Range(MIN_COLOUR_LERP_TIME, MAX_COLOUR_LERP_TIME));
    }

    private void LerpColour() => Paint(Color.Lerp(m_FromColour, m_ToColour, m_ColourTimer.Ratio));

    private void Paint(Color colour)
    {
        foreach (var sprite in m_Sprites)
            sprite.Color = colour.WithAlpha(m_Alpha);
    }
}
