/*
 * Takes the badge from the current settings document on each use, so a replaced document counts at
 * the next tap, while visibility is set on waking.
 */
using Kelzo.Settings.Initialization;
using Kelzo.UI.Interfaces;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>The rating badge of the settings, which the settings document shows, and lets open its page.</summary>
public class ESRBButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => "";
    public override string Text => "";

    private static Configurations.SettingsConfiguration.ExternalLogo? Badge =>
        SettingsInitializer.Configuration?.ESRBLogo;

    /// <summary>
    /// The address passed in is ignored in favour of the badge's own.
    /// </summary>
    public override void OpenUrl(string url, bool useNativeView) => base.OpenUrl(Badge?.Url ?? "", useNativeView);

    protected override void WhenWoken()
    {
        base.WhenWoken();
        SceneObject.SetActive(Badge is { Show: true });
    }

    protected override void OnButtonReleased(IKUIButton button)
    {
        if (Badge is not { CanTap: true } badge)
            return;
        // Set before the base handler, which reads it to decide on the gate.
        UseAgeGate = badge.UseAgeGate;
        base.OnButtonReleased(button);
    }
}
