/*
 * Takes a character's card through its entrance, its selection and its moves along the row.
 * Initialize notes where the card belongs and puts it at the start anchor, and Show then brings it
 * in, so they must be called in that order. Selected and Unselected run the same cross-fade in
 * opposite directions. Moves and scaling use separate anchors, so stopping a tween on one leaves
 * the other alone. The spoken name starts a timer, and the timer speaks the description.
 */
using Kelzo.Audio.Voiceovers;
using Kelzo.Sprites;
using Kelzo.UI.Components;
using Kelzo.Utilities;

/// <summary>One character's card in the row. When selected it grows, says the name and then describes the power.</summary>
public class CharacterSelectButton : Component
{
    public const float DELAYED_VO_TIME = 0.5f;
    /// <summary>
    /// Units per second: a card that is 500 away takes half a second.
    /// </summary>
    public const float SHOW_ANIM_SPEED = 1000;
    public const float SELECTED_TIME = 0.5f;
    public const float INTRO_COMPLETE_DEPTH = -10;
    public const float SELECTED_DEPTH_OFFSET = -4;

    public static readonly Vector3 SELECTED_SCALE = new(1.2f, 1.2f, 1);

    internal Transform m_MovementAnchor = null!;
    internal Transform m_ShowStartAnchor = null!;
    internal Transform m_ScalingAnchor = null!;
    internal Collider3D m_Collider = null!;
    internal UIButton m_Button = null!;
    internal KelzoSprite m_CharacterVisual = null!;
    internal KelzoSprite m_ShadowVisual = null!;
    internal KelzoSprite m_SelectedVisual = null!;

    private readonly Timer m_DelayedVOTimer = new(DELAYED_VO_TIME);
    /// <summary>
    /// Measured when Size is first read and kept, so later changes of the collider do not count.
    /// Size adds the growth itself: a width of 100 counts as 120 while selected.
    /// </summary>
    private Vector2? m_StartingSize;
    private Vector3 m_StartingPosition;
    private OnCharacterButtonClicked? m_OnButtonClicked;
    private bool m_WasNameIgnored;

    public delegate void OnCharacterButtonClicked(CharacterSelectButton button);

    public eCharacter Character { get; private set; } = eCharacter.NONE;
    public bool IsSelected { get; private set; }
    public UIButton Button => m_Button;
    public Vector3 Position => m_MovementAnchor.Position;

    /// <summary>The room that it takes in the row once it has grown or shrunk.</summary>
    public Vector2 Size => (m_StartingSize ??= m_Collider.Bounds.Size.XY) * (IsSelected ? SELECTED_SCALE.X : 1);

    public void Initialize(eCharacter character, OnCharacterButtonClicked onClicked, float startingXPosition)
    {
        (Character, m_OnButtonClicked) = (character, onClicked);
        // Must be read before the anchor is moved below, since height and depth are taken from
        // where the card stands now.
        m_StartingPosition = Position with { X = startingXPosition };
        m_CharacterVisual.SwitchSprite(character.AssetName);
        m_MovementAnchor.Position = m_ShowStartAnchor.Position with { Z = Position.Z };
        m_SelectedVisual.SceneObject.SetActive(false);
    }

    public void Show(Action onShowComplete) =>
        Tween
            .Move(
                m_MovementAnchor,
                m_StartingPosition,
                Vector3.Distance(Position, m_StartingPosition) / SHOW_ANIM_SPEED
            )
            .WithEase(Ease.OutSine)
            .OnComplete(() =>
            {
                m_MovementAnchor.LocalPosition = m_MovementAnchor.LocalPosition with { Z = INTRO_COMPLETE_DEPTH };
                // Read back after the local depth is set, because Selected and Unselected work
                // from this world depth.
                m_StartingPosition.Z = Position.Z;
                onShowComplete();
            });

    public void Selected()
    {
        // A second tap on the chosen card must not start the name and the growth again.
        if (IsSelected)
            return;

        IsSelected = true;
        GenericFunctions.SetDepth(m_MovementAnchor, m_StartingPosition.Z + SELECTED_DEPTH_OFFSET);
        Grow(from: 0, to: 1, appearing: m_SelectedVisual, leaving: m_ShadowVisual);

        // Cleared before Play, so that an ignore reported during that call is kept.
        m_WasNameIgnored = false;
        VoiceoverManager.Instance.Play(
            GenericFunctions.GetVoiceoverResource(GameConstants.CHARACTER_NAME_VO_FORMAT.Fill(Character)),
            onEnd: _ => OnNameSpoken(),
            onIgnore: _ => m_WasNameIgnored = true
        );
    }

    public void Unselected()
    {
        if (!IsSelected)
            return;

        IsSelected = false;
        // Stops a description that is still waiting. If the name is still being spoken, the
        // IsSelected test in OnNameSpoken holds the description back.
        m_DelayedVOTimer.Stop();
        GenericFunctions.SetDepth(m_MovementAnchor, m_StartingPosition.Z);
        Grow(from: 1, to: 0, appearing: m_ShadowVisual, leaving: m_SelectedVisual);
    }

    // Along x only: the row may slide away meanwhile, and the next tap changes the depth.
    public void Reposition(float xPosition)
    {
        // An earlier move would otherwise go on writing x at the same time. The new tween is owned
        // by the anchor so that this call can find it next time.
        Tween.Kill(m_MovementAnchor);
        Tween
            .Value(() => Position.X, x => m_MovementAnchor.Position = Position with { X = x }, xPosition, SELECTED_TIME)
            .WithEase(Ease.InOutSine)
            .OwnedBy(m_MovementAnchor);
    }

    protected override void WhenWoken()
    {
        // Character is read when the timer ends, so it does not matter that Initialize has not run
        // yet.
        m_DelayedVOTimer.OnDone = () =>
            GenericFunctions.PlayVoiceover(GameConstants.FLIMP_POWER_DESCRIPTION.Fill(Character));
        m_Button.SetEnabled(false);
        m_Button.ButtonFiredResponse += () => m_OnButtonClicked?.Invoke(this);
    }

    protected override void EachFrame() => m_DelayedVOTimer.Update();

    private void OnNameSpoken()
    {
        // The description follows only a name that was really heard, and only if the card is still
        // the chosen one.
        if (IsSelected && !m_WasNameIgnored)
            m_DelayedVOTimer.Start();
    }

    /// <summary>
    /// The ratio is 0 for a plain card and 1 for a selected one. Without the Kill, an older tween
    /// would write the same values, and its end would hide the sprite that is now appearing.
    /// </summary>
    private void Grow(float from, float to, KelzoSprite appearing, KelzoSprite leaving)
    {
        Tween.Kill(m_ScalingAnchor);
        appearing.SceneObject.SetActive(true);
        // Also sets the selected sprite's alpha, from which the tween below takes its starting
        // value.
        ApplyScale(from);
        Tween
            .Value(() => m_SelectedVisual.Alpha, ApplyScale, to, SELECTED_TIME)
            .WithEase(Ease.InOutSine)
            .OwnedBy(m_ScalingAnchor)
            .OnComplete(() => leaving.SceneObject.SetActive(false));
    }

    private void ApplyScale(float ratio)
    {
        // At 0.5 the card is 1.1 times its size and both sprites are half visible. Only the scale
        // is clamped.
        m_ScalingAnchor.LocalScale = Vector3.Lerp(Vector3.One, SELECTED_SCALE, Math.Clamp(ratio, 0, 1));
        m_SelectedVisual.Alpha = ratio;
        m_ShadowVisual.Alpha = 1 - ratio;
    }
}
