/*
 * Places the tray at the top or bottom edge, scales it to the screen's shape and lays out the
 * advertisement label. SetToAnchor picks the edge and the direction in which the panel hides.
 * UpdateTrayScale works out one scale and stores its inverse, which UpdateAdvertisementText needs
 * for the label's background, so on a configuration change the scale has to come first.
 * SetupBackground colours the tray from the current style.
 */
using Kelzo.Colors;
using Kelzo.Debugging;
using Kelzo.UI.Styles;

namespace Kelzo.CrossPromo;

// Where the tray sits and how large it is: its edge of the screen, its scale to the screen's shape, its label.
public partial class CrossPromoUI
{
    private const float DarkenAmount = 0.5f;
    private static readonly Vector2 AdTextBackgroundPadding = new(25, 10);

    public void SetToAnchor(eScreenPosition position)
    {
        m_CurrentPosition = position;
        // The panel hides towards its own edge: a top tray moves up by 160 and a bottom tray down
        // by 160.
        var (offset, anchor) =
            position == eScreenPosition.TOP
                ? (HIDDEN_POS_DIFFERENCE, m_TopScreenAnchor)
                : (-HIDDEN_POS_DIFFERENCE, m_BottomScreenAnchor);
        m_Panel.Transform.LocalPosition = Vector3.Zero;
        m_Panel.DisplayedPosition = Vector3.Zero;
        m_Panel.HiddenPositionDiff = new(0, offset, 0);
        // Runs after the new offset is set, so the panel jumps to the hidden place of its new
        // edge. It does not raise TrayClosed or change IsTrayOpen; Hide does that.
        m_Panel.HideImmediate(stopAnimation: true);
        m_Root.SetParent(anchor, keepWorldPose: false);
    }

    public void SetToTopAnchor() => SetToAnchor(eScreenPosition.TOP);

    public void SetToBottomAnchor() => SetToAnchor(eScreenPosition.BOTTOM);

    public void UpdateTrayScale(CrossPromoConfiguration configuration)
    {
        // Before WhenStarted the initial scales are still zero and would flatten the panels. A
        // zero target ratio would divide by zero, and a zero scaler would make the inverse
        // infinite.
        if (!m_InitialSizesSet || configuration.TrayScaler == 0 || configuration.TrayTargetAspectRatio == 0)
            return;

        // Long over short gives the same ratio in portrait and landscape. A 2400 by 1080 screen
        // has 2.22; with a scaler of 1 and a target of 1.78 the scale is about 1.25 and the
        // inverse 0.8.
        var (longSide, shortSide) = (Math.Max(Screen.Width, Screen.Height), Math.Min(Screen.Width, Screen.Height));
        var scale = configuration.TrayScaler * ((float)longSide / shortSide) / configuration.TrayTargetAspectRatio;
        m_InverseTrayScaler = 1 / scale;
        // Multiplies the scale recorded at start, not the current one, so repeated updates do not
        // build up.
        m_TopPanel.Transform.Parent?.LocalScale = m_InitialTopPanelScale * scale;
        m_BottomPanel.Transform.Parent?.LocalScale = m_InitialBottomPanelScale * scale;
        // The inverse cancels the tray's scale for parts that should keep their size.
        m_ScrollLimitParent?.LocalScale = m_InitialScrollLimitScale * m_InverseTrayScaler;
        foreach (var repositioner in Repositioners)
        {
            repositioner.Scaler = new(m_InverseTrayScaler, 1);
            repositioner.Refresh(forceReposition: true);
        }
        TrayScaleChange?.Invoke(scale);
    }

    public void UpdateAdvertisementText(CrossPromoConfiguration configuration)
    {
        if (m_AdvertisementText is not { } label)
            return;

        var position = configuration.AdTextPosition;
        var text = label.Require<TextMesh>();
        if (position != m_AdTextLastPosition)
            text.Anchor =
                position == CrossPromoConfiguration.eAdTextPosition.LEFT
                    ? TextAnchor.MiddleLeft
                    : TextAnchor.MiddleRight;

        var isRight = position == CrossPromoConfiguration.eAdTextPosition.RIGHT;
        var withButton = Controller?.CurrentLocation is { AllowTrayToClose: true } && isRight;
        var start = withButton ? m_AdTextWithButtonPosition : m_AdTextNoButtonPosition;
        if (m_AdvertisementTextResize is { } resize)
        {
            // The stored positions are for the left side, so the right side flips X. By the field
            // defaults the label stands at -823.5 on the left, at 823.5 on the right, and at 735
            // on the right when the tray may be closed.
            resize.StartPosition = start with { X = (isRight ? -1 : 1) * start.X };
            resize.Refresh(forceReposition: true);
        }

        label.DefaultText = configuration.AdText;
        label.LocalizedKey = configuration.AdTextLocalizationKey;
        label.RefreshText();

        if (m_AdvertisementTextBackground is { } background)
        {
            // Read only after RefreshText, because the bounds depend on the text and its anchor.
            var bounds = text.Bounds;
            var place = background.Transform.Position;
            background.Transform.Position = new(bounds.Center.X, bounds.Center.Y, place.Z);
            // A text of 100 by 30 with an inverse of 0.8 gives (125, 40) * 0.8, so 100 by 32. Z is
            // left alone in both place and scale to keep the depth order.
            var size = (AdTextBackgroundPadding + bounds.Size.XY) * m_InverseTrayScaler;
            background.Transform.LocalScale = new(size.X, size.Y, background.Transform.LocalScale.Z);
        }
        m_AdTextLastPosition = position;
    }

    private void SetupBackground()
    {
        if (KUIStyle.Instance?.Style is not { } style)
        {
            Dekelzo.LogWarning(
                LogTag,
                "There currently is no Style set to choose material colours with for your tray. Is your KUIStyle "
                    + "scriptable asset missing a reference?"
            );
            return;
        }

        var primary = (Color)style.PrimaryColor;
        m_Background?.OwnMaterial.Color = primary;
        if (m_DarkenedBackgrounds is not [var first, ..])
            return;
        // The first background's own material is coloured once and then shared by the rest, so
        // they change colour together.
        var darkened = first.OwnMaterial;
        darkened.Color = primary.Darken(DarkenAmount);
        foreach (var background in m_DarkenedBackgrounds)
            background.SharedMaterial = darkened;
    }
}
