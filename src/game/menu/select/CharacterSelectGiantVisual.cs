/*
 * Moves, scales and fades one sprite according to the character its detail board reports.
 * UpdateCharacrer picks the entrance: a first character slides in while the rays fade up, and a
 * later one waits until the old picture has faded out. Entrance tweens belong to Picture, while
 * the rays and the exit belong to the component, so a change of character can cancel the first
 * without touching the others. Initialize has to run first, because it supplies the board and
 * prepares the exit path.
 */
using Kelzo.Curves;
using Kelzo.Sprites;
using static CharacterSelectConstants;

/// <summary>The large picture of the selected character: it springs in before turning rays, and flies off to the run.</summary>
public class CharacterSelectGiantVisual : Component
{
    public const float GIANT_VISUAL_INTRO_DELAY = 0.1f;
    public const float GOD_RAYS_TRANSITION_DELAY = 0.2f;
    public const float EXIT_DELAY = 0.5f;
    public const float EXIT_TIME = 0.75f;
    public const float EXIT_SCALE = 0.5f;

    internal KelzoSprite m_GiantVisual = null!;
    internal SceneObject m_Trail = null!;
    internal KelzoSprite[] m_GodRays = [];
    internal BezierPath m_ExitPath = null!;
    internal float m_HiddenOffset = -650;

    private CharacterSelectDetailBoard m_DetailBoard = null!;
    private float m_StartingPos;
    private float m_GiantVisualRatio;
    private float m_GiantExitRatio;

    public bool HasDoneInitialFade => m_GodRays[0].Alpha > 0;

    private Transform Picture => m_GiantVisual.Transform;

    public void Initialize(CharacterSelectDetailBoard detailBoard)
    {
        m_DetailBoard = detailBoard;
        m_ExitPath.PreCalculatePoints();
        ApplyRays(0);
        ApplyFade(0);
    }

    public void UpdateCharacrer()
    {
        if (m_DetailBoard.CurrentCharacter == eCharacter.NONE)
            return;

        // Only the picture's own tweens stop here. A ray fade begun by the first selection goes on
        // to its end.
        Tween.Kill(Picture);
        if (m_DetailBoard.PreviousCharacter != eCharacter.NONE)
        {
            // The sprite is swapped in SlideIn, after this fade, so the old picture is the one
            // seen leaving.
            Tween
                .Value(() => m_GiantVisual.Alpha, ApplyFade, 0, HIDE_ANIMATION_LENGTH)
                .WithEase(Ease.InSine)
                .OwnedBy(Picture)
                .OnComplete(() => SlideIn(delay: 0));
        }
        else if (HasDoneInitialFade)
        {
            SlideIn(delay: 0);
        }
        else
        {
            SlideIn(GIANT_VISUAL_INTRO_DELAY);
            FadeRays(1).WithDelay(GOD_RAYS_TRANSITION_DELAY);
        }
    }

    public void Exit(Action onExitComplete)
    {
        // A running entrance would go on writing the position and scale that ApplyExit is about to
        // control.
        Tween.Kill(Picture);
        m_Trail.SetActive(true);
        FadeRays(0);
        // Puts the picture at the start of the path at full scale, where it waits out EXIT_DELAY.
        ApplyExit(0);
        Tween
            .Value(() => m_GiantExitRatio, ApplyExit, 1, EXIT_TIME)
            .WithEase(Ease.InSine)
            .WithDelay(EXIT_DELAY)
            .OwnedBy(this)
            .OnComplete(onExitComplete);
    }

    protected override void WhenWoken() => m_StartingPos = Picture.Position.X;

    private void SlideIn(float delay)
    {
        m_GiantVisual.SwitchSprite(m_DetailBoard.CurrentCharacter.AssetName);
        // Undoes the fade-out's alpha and scale. ApplyIntro(0) then moves the picture aside before
        // the slide begins.
        ApplyFade(1);
        ApplyIntro(0);
        Tween
            .Value(() => m_GiantVisualRatio, ApplyIntro, 1, BOUNCE_ANIMATION_LENGTH)
            .WithEase(Ease.OutElastic)
            .WithDelay(delay)
            .OwnedBy(Picture);
    }

    private Tween FadeRays(float alpha) =>
        Tween
            .Value(() => m_GodRays[0].Alpha, ApplyRays, alpha, HIDE_ANIMATION_LENGTH)
            .WithEase(Ease.OutSine)
            .OwnedBy(this);

    private void ApplyRays(float alpha)
    {
        foreach (var ray in m_GodRays)
            ray.Alpha = alpha;
    }

    private void ApplyFade(float ratio)
    {
        m_GiantVisual.Alpha = ratio;
        Picture.LocalScale = ScaleWhileFading(ratio);
    }

    private void ApplyIntro(float ratio)
    {
        m_GiantVisualRatio = ratio;
        // Ratio 0 puts the picture 650 to the left of its start. OutElastic overshoots, so a ratio
        // of 1.1 puts it 65 to the right before it settles.
        Picture.Position = Picture.Position with { X = m_StartingPos + m_HiddenOffset * (1 - ratio) };
    }

    private void ApplyExit(float ratio)
    {
        m_GiantExitRatio = ratio;
        Picture.LocalScale = new(new Vector2(float.Lerp(1, EXIT_SCALE, Math.Clamp(ratio, 0, 1))), 1);
        Picture.Position = m_ExitPath.GetPointOnPath(ratio);
    }
}
