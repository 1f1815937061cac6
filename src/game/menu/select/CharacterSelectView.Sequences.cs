/*
 * Plays the view's opening and closing by counting animations. Each call to Counted adds one to
 * m_AnimatingElementCount and returns a callback that takes one away, and the callback that
 * reaches zero runs the base sequence. Both directions share the counter, so each resets it before
 * registering its own animations. The scheme relies on callbacks arriving after all of them have
 * been registered.
 */
using Kelzo.UI.Components;

// Opening and closing: each starts several animations and goes on when the last one has ended.
public partial class CharacterSelectView
{
    private const float OVERLAY_FADE_TIME = 0.25f;

    internal UIPanel m_CloseButtonPanel = null!;
    internal UIPanel m_ButtonPanel = null!;
    internal UIPanel m_ButtonGlowPanel = null!;
    internal Material m_OverlayMaterial = null!;
    internal Renderer m_Overlay = null!;
    internal SoundClip? m_ButtonInSFX;
    internal SoundClip? m_CharacterFliesOut;

    private Material? m_OverlayMaterialInstance;
    private float m_OverlayStartingAlpha;
    private float m_FadeCachedRatio;
    private int m_AnimatingElementCount;

    protected override void StartOpeningSequence()
    {
        m_Audio.PlayUISFX(m_ButtonInSFX);
        // With four buttons the count reaches 6: one for each button, one for the overlay and one
        // for the title. The glow panel is not waited for.
        m_AnimatingElementCount = 0;
        foreach (var button in m_Buttons)
            button.Show(Counted(Open));
        m_ButtonGlowPanel.Show();
        FadeOverlay(1, Counted(Open));
        m_Glimra.PlayIntro(Counted(Open));
    }

    protected override void StartClosingSequence()
    {
        // Without a chosen character there is nothing to fly out, so the view closes through the
        // base sequence alone.
        if (GetParameter(GameConstants.CHARACTER_SELECTED_KEY) is null)
        {
            base.StartClosingSequence();
            return;
        }

        Action close = base.StartClosingSequence;
        m_AnimatingElementCount = 0;
        // Stops a new selection from restarting the board's animations while they are leaving.
        m_Buttons.ForEach(button => button.Button.SetEnabled(false));
        HidePanel(m_ButtonPanel, Counted(close));
        HidePanel(m_CloseButtonPanel, Counted(close));
        m_DetailBoard.Hide(Counted(close));
        m_Glimra.Exit(Counted(close));
        FadeOverlay(0, Counted(close));
        m_Audio.PlayUISFX(m_CharacterFliesOut);
    }

    private static void HidePanel(UIPanel panel, Action onHidden)
    {
        // Subscribed afterwards, because a slide that this one interrupts reports too.
        panel.Hide();
        panel.PanelAnimationComplete += _ => onHidden();
    }

    private void Open()
    {
        base.StartOpeningSequence();
        // A character preselected by OnViewLoaded goes through the same path as a tap, once the
        // screen is fully open.
        if (m_SelectedButtonIndex != NO_SELECTION)
            OnCharacterButtonClicked(m_Buttons[m_SelectedButtonIndex]);
    }

    /// <summary>Counts one more animation, and returns what it calls at its end.</summary>
    private Action Counted(Action afterTheLast)
    {
        m_AnimatingElementCount++;
        return () =>
        {
            if (--m_AnimatingElementCount == 0)
                afterTheLast();
        };
    }

    private void InitializeOverlay()
    {
        // Fades write to this separate material, so m_OverlayMaterial keeps the colour and alpha
        // from which each step is computed.
        m_Overlay.SharedMaterial = m_OverlayMaterialInstance = new Material(m_OverlayMaterial);
        m_OverlayStartingAlpha = m_OverlayMaterial.Color.A;
        ApplyOverlay(0);
    }

    private void FadeOverlay(float ratio, Action onComplete) =>
        Tween
            .Value(() => m_FadeCachedRatio, ApplyOverlay, ratio, OVERLAY_FADE_TIME)
            .WithEase(Ease.OutSine)
            .OwnedBy(this)
            .OnComplete(onComplete);

    private void ApplyOverlay(float ratio)
    {
        m_FadeCachedRatio = ratio;
        // The ratio scales the material's own alpha: a starting alpha of 0.6 at ratio 0.5 gives
        // 0.3. Before InitializeOverlay the instance is null and nothing is assigned.
        m_OverlayMaterialInstance?.Color = m_OverlayMaterial.Color.WithAlpha(
            Math.Clamp(ratio, 0, 1) * m_OverlayStartingAlpha
        );
    }
}
