/*
 * Picks the title's localization key by the display's orientation on waking, and takes the home
 * button's action and the colours whenever Configuration or Style is set. SettingsView sets
 * Configuration on the ISettingsConfigurable components below it.
 */
using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;
using Kelzo.Settings.Configurations;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.Settings.Views;

/// <summary>The title of the settings, worded for the display's orientation, and the home button.</summary>
public class SettingsHeader : Component, ISettingsConfigurable, IKUIStylable<KUIStyleResource>
{
    public static class DefaultKeys
    {
        public const string Landscape = "SETTINGS_TITLE_LABEL";
        public const string Portrait = "SETTINGS_TITLE_LABEL_PORTRAIT";
    }

    internal KUIImage? _background;
    internal KUIText? _title;
    internal FlowButtonEffect? _homeButton;
    internal string _landscapeKey = DefaultKeys.Landscape;
    internal string _portraitKey = DefaultKeys.Portrait;

    public SettingsConfiguration Configuration
    {
        // A null configuration clears the button's action and does not throw.
        set => _homeButton.IfAlive()?.Action = value?.HomeButtonFlowAction;
    }

    public KUIStyleResource? Style
    {
        set
        {
            // A null or destroyed style leaves the present colours alone.
            if (!value.IsAlive())
                return;
            _background.IfAlive()?.Color = (Color)value.NeutralColor;
            _title.IfAlive()?.Color = (Color)value.PrimaryColor;
        }
    }

    /// <summary>
    /// Without a hardware service or a display, the answer is false and the landscape title is
    /// used.
    /// </summary>
    private static bool IsPortrait =>
        CoreServices.Get<IHardwareService>()?.GetDevice<IDisplay>() is { IsPortrait: true };

    protected override void WhenWoken()
    {
        var key = IsPortrait ? _portraitKey : _landscapeKey;
        // An empty key leaves the title with the key it already has.
        if (!string.IsNullOrEmpty(key))
            _title.IfAlive()?.LocalizationKey = key;
    }
}
