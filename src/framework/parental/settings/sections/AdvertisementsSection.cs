/*
 * Ties the ads switch to the saved preference. The switch takes the stored state on waking, and
 * while the row is enabled its ValueChanged event writes straight to UserPreferences.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Settings.Configurations;
using Kelzo.UI;

namespace Kelzo.Settings.Views.Sections;

/// <summary>The ads switch, offered only where the ads say that parents may turn them off.</summary>
public class AdvertisementsSection : SettingsSection
{
    public KUIToggleSwitch? AdvertisementsToggleSwitch;

    public override bool IsSectionEnabled() => base.IsSectionEnabled() && AdvertisementHelper.CanToggleAdvertisement();

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Set before RegisterDelegates has subscribed, so that showing the stored value does not
        // save it again.
        AdvertisementsToggleSwitch.IfAlive()?.IsOn = UserPreferences.AreAdvertisementsEnabled();
    }

    protected override void RegisterDelegates() =>
        AdvertisementsToggleSwitch.IfAlive()?.ValueChanged += UserPreferences.SetAdvertisementsEnabled;

    protected override void UnregisterDelegates() =>
        AdvertisementsToggleSwitch.IfAlive()?.ValueChanged -= UserPreferences.SetAdvertisementsEnabled;
}
