/*
 * Gives the rows their common life: SetConfiguration stores the configuration, asks it by
 * SectionId whether the row is enabled, and then either fills the row through Initialize or hides
 * its container. Subclasses subscribe to events in RegisterDelegates and unsubscribe in
 * UnregisterDelegates. These run from WhenEnabled and WhenDisabled, so an override of either must
 * call its base.
 */
using Engine.Ui;
using Kelzo.Settings.Configurations;
using Kelzo.UI;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.Settings.Views.Sections;

/// <summary>One row of the parents' settings, which the settings document can hide by its id.</summary>
public class SettingsSection : KUIExpandableSection, ISettingsConfigurable, IKUIStylable<KUIStyleResource>
{
    public KUIImage? Background;
    public KUIText? Label;

    /// <summary>The row as a whole, which is hidden when the row is disabled.</summary>
    public UiRect? SectionContainer;

    public string SectionId = "";

    protected SettingsConfiguration? _configuration;

    public SettingsConfiguration Configuration
    {
        set => SetConfiguration(value);
    }

    public virtual KUIStyleResource? Style
    {
        set
        {
            if (!value.IsAlive())
                return;
            Background.IfAlive()?.Color = (Color)value.NeutralColor;
            Label.IfAlive()?.Color = value.ButtonTextColors.Normal;
        }
    }

    public virtual void UpdateEnabledStatus() => SectionContainer.IfAlive()?.SceneObject.SetActive(IsSectionEnabled());

    public virtual void Initialize(SettingsConfiguration configuration) { }

    /// <summary>
    /// A row without a configuration counts as disabled. Overrides add their own condition to this
    /// one.
    /// </summary>
    public virtual bool IsSectionEnabled() => _configuration?.IsSectionEnabled(SectionId) ?? false;

    public virtual void SetConfiguration(SettingsConfiguration configuration)
    {
        // Stored first, because IsSectionEnabled reads it. An enabled row is only filled here;
        // showing it again is left to UpdateEnabledStatus.
        _configuration = configuration;
        if (IsSectionEnabled())
            Initialize(configuration);
        else
            SectionContainer.IfAlive()?.SceneObject.SetActive(false);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        RegisterDelegates();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        UnregisterDelegates();
    }

    protected virtual void RegisterDelegates() { }

    protected virtual void UnregisterDelegates() { }
}
