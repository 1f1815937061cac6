/*
 * Shows or hides the badge by ShowESRB, on waking and at each Updated event of the configuration.
 */
using Engine.Ui;
using Kelzo.Configurations;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Initialization;

namespace Kelzo.Settings.UI;

/// <summary>The rating badge, shown as long as the settings document asks for it.</summary>
public class ESRBTag : Component
{
    internal UiRect? _badge;

    private SettingsConfiguration? _configuration;

    protected override void WhenWoken()
    {
        // Kept in a field so that WhenDestroyed unsubscribes from this same object. Without a
        // configuration the badge is hidden.
        _configuration = SettingsInitializer.Configuration;
        _configuration?.Updated += OnUpdated;
        Apply();
    }

    protected override void WhenDestroyed() => _configuration?.Updated -= OnUpdated;

    private void OnUpdated(DynamicConfiguration document) => Apply();

    private void Apply() => _badge.IfAlive()?.SceneObject.SetActive(_configuration?.ShowESRB ?? false);
}
