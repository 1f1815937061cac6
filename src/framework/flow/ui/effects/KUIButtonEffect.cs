/*
 * Connects a button on the same object to overridable handlers, so that a subclass overrides just
 * the events it needs. The button's events are heard between enabling and disabling, but
 * configuration updates from waking until destruction, so a disabled effect still keeps its
 * settings current.
 */
using Kelzo.UI.Configurations;
using Kelzo.UI.Initialization;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI;

/// <summary>Something that happens when the button or toggle on the same object is used.</summary>
public abstract class KUIButtonEffect : Component
{
    /// <summary>The key of this effect's entry in the interface's configuration.</summary>
    public string ConfigID = "";

    protected IKUIButton? Button { get; private set; }

    /// <summary>
    /// A subclass that overrides this must call the base, or Button stays null and no event
    /// arrives.
    /// </summary>
    protected override void WhenWoken()
    {
        Button = Get<IKUIButton>();
        KUIInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        // The configuration may have been loaded before this effect woke, so the present one is
        // applied at once without waiting for an update.
        if (KUIInitializer.Configuration is { } configuration)
            OnConfigurationUpdated(configuration);
    }

    /// <summary>
    /// With no button on the object, the null checks turn these subscriptions into nothing.
    /// </summary>
    protected override void WhenEnabled()
    {
        Button?.Deselected += OnButtonDeselected;
        Button?.Pressed += OnButtonPressed;
        Button?.Released += OnButtonReleased;
        Button?.Selected += OnButtonSelected;
    }

    protected override void WhenDisabled()
    {
        Button?.Deselected -= OnButtonDeselected;
        Button?.Pressed -= OnButtonPressed;
        Button?.Released -= OnButtonReleased;
        Button?.Selected -= OnButtonSelected;
    }

    protected override void WhenDestroyed()
    {
        Button = null;
        // The event is static and would otherwise keep this destroyed effect referenced and
        // called.
        KUIInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    protected virtual void OnButtonDeselected(IKUIButton button) { }

    protected virtual void OnButtonPressed(IKUIButton button) { }

    protected virtual void OnButtonReleased(IKUIButton button) { }

    protected virtual void OnButtonSelected(IKUIButton button) { }

    protected virtual void OnConfigurationUpdated(KelzoUIConfiguration? configuration) { }
}
