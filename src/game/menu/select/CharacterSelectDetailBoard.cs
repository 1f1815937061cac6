/*
 * Takes the board through hiding, refilling and showing. ChangeCharacter records the choice and
 * tells the giant picture, then either fades the board out and calls Show when that fade ends, or
 * shows it straight away if nothing is visible. Show fills in texts and icons and starts two
 * tweens, one for the slide and one for the play button's bounce. The board owns its tweens, so
 * Tween.Kill(this) in Show and HideVisuals clears the step before. Initialize must come before
 * ChangeCharacter, since it links the picture to this board.
 */
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Sprites;
using Kelzo.UI.Components.Text;
using static CharacterSelectConstants;

/// <summary>Presents the selected character: name, power icon, level gems and the play button.</summary>
public class CharacterSelectDetailBoard : Component
{
    public const float INTRO_DELAY = 0.4f;
    public const float HIDE_DELAY = 0.2f;

    internal Transform m_ScalingAnchor = null!;
    internal Transform m_IntroAnchor = null!;
    internal float m_HiddenOffset = 500;
    internal BoundedText m_FlimpName = null!;
    internal BoundedText m_FlimpNameShadow = null!;
    internal CharacterSelectPlayButton m_PlayButton = null!;
    internal CharacterSelectGiantVisual m_GiantVisual = null!;
    internal FlimpIconWrapper m_IconWrapper = null!;
    internal FlimpSuperLevelVisual m_FlimpSuperLevelVisual = null!;
    internal KelzoSprite[] m_ButtonSprites = [];
    internal SceneObject m_Particles = null!;

    private List<KelzoSprite> m_FadingSprites = [];
    private List<TextMesh> m_FadingText = [];
    private Action? m_OnPlayClickedCallback;
    /// <summary>
    /// The last ratio ApplyVisuals set. The hiding tween starts from it, so a hide that interrupts
    /// another carries on from where the board stood.
    /// </summary>
    private float m_CachedRatio;
    private float m_SlideRatio;
    private float m_BounceButtonUpdate;
    private int m_ElementsHiding;

    public eCharacter CurrentCharacter { get; private set; } = eCharacter.NONE;
    public eCharacter PreviousCharacter { get; private set; } = eCharacter.NONE;
    /// <summary>
    /// ApplyVisuals(0) leaves the scale at exactly ANIMATION_SCALE_DOWN and the alpha at 0, so a
    /// hidden board fails the test while one still fading out passes. The index needs at least one
    /// sprite outside m_ButtonSprites.
    /// </summary>
    public bool IsShowing => m_ScalingAnchor.LocalScale.X > ANIMATION_SCALE_DOWN && m_FadingSprites[0].Alpha > 0;

    public void Initialize(Action onPlayClicked)
    {
        m_OnPlayClickedCallback = onPlayClicked;
        m_GiantVisual.Initialize(this);
        m_PlayButton.SceneObject.SetActive(false);

        // The scene places the name for tablets and the board for phones.
        var (follower, leader) = GenericFunctions.IsTablet()
            ? (m_ScalingAnchor, m_FlimpName.Transform)
            : (m_FlimpName.Transform, m_ScalingAnchor);
        follower.Position = follower.Position with { X = leader.Position.X };
    }

    public void ChangeCharacter(eCharacter character)
    {
        if (character == CurrentCharacter)
            return;
        if (character == eCharacter.NONE)
        {
            Log.Error("I don't know how you did this...  You can't unselect a character...  Congratz?");
            return;
        }

        (PreviousCharacter, CurrentCharacter) = (CurrentCharacter, character);
        // The picture reads CurrentCharacter and PreviousCharacter back from this board, so both
        // must be set before this call.
        m_GiantVisual.UpdateCharacrer();
        // Show reads CurrentCharacter only when the fade ends, so a second change during the fade
        // brings up the latest choice.
        if (IsShowing)
            HideVisuals(() => Show(delay: 0));
        else
            InitialShow();
    }

    public void Hide(Action onHideComplete)
    {
        // The board's fade takes 0.2 + 0.25 = 0.45 s and the picture's flight 0.5 + 0.75 = 1.25 s,
        // so it is normally the flight that brings the count to zero.
        m_ElementsHiding = 2;
        m_GiantVisual.Exit(OnElementHidden);
        HideVisuals(OnElementHidden);

        void OnElementHidden()
        {
            if (--m_ElementsHiding == 0)
                onHideComplete();
        }
    }

    protected override void WhenWoken()
    {
        m_PlayButton.ButtonFiredResponse += OnButtonClicked;
        // The button sprites are left out because ApplyVisuals sets them in a loop of their own.
        m_FadingSprites = [.. GetAllBelow<KelzoSprite>(includeInactive: true).Except(m_ButtonSprites)];
        m_FadingText = GetAllBelow<TextMesh>(includeInactive: true);
        ApplyVisuals(0);
    }

    private void OnButtonClicked() => m_OnPlayClickedCallback?.Invoke();

    private void InitialShow() => Show(INTRO_DELAY);

    private void Show(float delay)
    {
        Tween.Kill(this);
        // Alpha and scale are full at once. The entrance comes from ApplySlide(0) below, which
        // holds the board m_HiddenOffset to the side until the delay has passed.
        ApplyVisuals(1);
        if (CoreServices.TryGet<ILocalizationService>(out var texts))
        {
            var name = texts.GetText(
                CHARACTER_NAME_LOCALIZATION_KEY.Fill(CurrentCharacter),
                CurrentCharacter.AssetName
            );
            m_FlimpName.UpdateText(name);
            m_FlimpNameShadow.UpdateText(name);
        }
        m_IconWrapper.Init(CurrentCharacter, nextLevel: false);
        m_FlimpSuperLevelVisual.Initialize(CurrentCharacter);
        ShowButton(delay);

        ApplySlide(0);
        Tween
            .Value(() => m_SlideRatio, ApplySlide, 1, SHOW_ANIMATION_LENGTH)
            .WithDelay(delay)
            .OwnedBy(this)
            .OnComplete(() => m_Particles.SetActive(true));
    }

    private void ShowButton(float delay)
    {
        m_PlayButton.SceneObject.SetActive(true);
        m_PlayButton.Initialize();
        // Disabling comes after activation because the button's own WhenWoken enables it. Presses
        // count only once the bounce has ended.
        m_PlayButton.SetEnabled(false);
        ApplyBounce(0);
        Tween
            .Value(() => m_BounceButtonUpdate, ApplyBounce, 1, SHOW_ANIMATION_LENGTH)
            .WithEase(Ease.OutBounce)
            .WithDelay(delay)
            .OwnedBy(this)
            .OnComplete(() => m_PlayButton.SetEnabled(true));
    }

    // Whatever was under way gives place, or quick taps would leave two animations fighting over the board.
    private void HideVisuals(Action onHidden)
    {
        Tween.Kill(this);
        m_PlayButton.SetEnabled(false);
        m_Particles.SetActive(false);
        Tween
            .Value(() => m_CachedRatio, ApplyVisuals, 0, HIDE_ANIMATION_LENGTH)
            .WithEase(Ease.InOutSine)
            .WithDelay(HIDE_DELAY)
            .OwnedBy(this)
            .OnComplete(onHidden);
    }

    private void ApplyVisuals(float ratio)
    {
        m_CachedRatio = ratio;
        m_ScalingAnchor.LocalScale = ScaleWhileFading(ratio);
        foreach (var sprite in m_ButtonSprites)
            sprite.Alpha = ratio;
        foreach (var sprite in m_FadingSprites)
            sprite.Alpha = ratio;
        foreach (var text in m_FadingText)
            text.Color = text.Color.WithAlpha(ratio);
    }

    private void ApplySlide(float ratio)
    {
        m_SlideRatio = ratio;
        // With an offset of 500, ratio 0 gives X = 500, 0.5 gives 250 and 1 gives 0.
        m_IntroAnchor.LocalPosition = m_IntroAnchor.LocalPosition with { X = m_HiddenOffset * (1 - ratio) };
    }

    private void ApplyBounce(float ratio) => m_PlayButton.Transform.LocalScale = new(m_BounceButtonUpdate = ratio);
}
