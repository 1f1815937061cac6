/*
 * Hands the settings configuration to everything configurable below it. OnViewLoaded subscribes to
 * ConfigurationUpdated, applies the present configuration and then collects the sections; later
 * updates enter through OnConfigurationUpdated. Each update rebuilds the custom rows before the
 * configuration is passed down. Opening the view switches the other cameras off, and closing it
 * switches them on and ends the subscription.
 */
using Engine.Ui;
using Kelzo.Cameras;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Initialization;
using Kelzo.Settings.Views.Sections;
using Kelzo.UI.Views;

namespace Kelzo.Settings.Views;

/// <summary>The parents' settings: a list of rows that the settings document can hide, add to and fill.</summary>
public class SettingsView : KUIView
{
    public static readonly IReadOnlyList<string> IgnoredCameras = [CameraManager.GUICameraKey];

    internal UiRect? _contentContainer;

    private readonly List<SceneObject> _customRows = [];
    private List<SettingsSection> _sections = [];
    private SettingsConfiguration? _configuration;

    public IReadOnlyList<SettingsSection> Sections => _sections;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        SettingsInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        OnConfigurationUpdated(SettingsInitializer.Configuration);
        // Collected after the configuration is applied, so that sections inside the custom rows
        // just added are found too.
        _sections = GetAllBelow<SettingsSection>(includeInactive: true);
        UpdateEnabledSections();
    }

    public void OnConfigurationUpdated(SettingsConfiguration? configuration)
    {
        if (configuration == null)
            return;
        SetConfiguration(configuration);
        SetStyle(Style);
    }

    public void SetConfiguration(SettingsConfiguration configuration)
    {
        _configuration = configuration;
        // The custom rows must exist before the search below, or they would get no configuration.
        ApplyCustomButtons(configuration);
        foreach (var configurable in GetAllBelow<ISettingsConfigurable>(includeInactive: true))
            configurable.Configuration = configuration;
    }

    /// <summary>A row named like "Row05" goes to that place and renames those after it; any other goes second-last.</summary>
    public void ApplyCustomButtons(SettingsConfiguration configuration)
    {
        if (!_contentContainer.IsAlive())
            return;
        // Rows from the previous call go first, so that an update replaces them and does not add
        // them twice.
        foreach (var row in _customRows)
            row.Destroy();
        _customRows.Clear();

        var container = _contentContainer.Transform;
        foreach (var template in configuration.CustomButtons)
        {
            if (!template.IsAlive())
                continue;
            var row = template.Instantiate(container);
            row.Transform.LocalScale = Vector3.One;
            _customRows.Add(row);

            var name = template.Name;
            // In "Row05" the characters at 3 and 4 are "05", which gives place 5. The length check
            // keeps AsSpan within the name; the first three characters are not compared.
            if (name.Length >= 5 && int.TryParse(name.AsSpan(3, 2), out var place))
            {
                row.Transform.SiblingIndex = place;
                // A row put at place 5 pushes the former "Row05" to 6, where the loop starts and
                // names it "Row06", so that names and places agree again.
                for (var i = place + 1; i < container.Children.Count; i++)
                    container.Children[i].SceneObject.Name = $"Row{i:00}";
            }
            else
                row.Transform.SiblingIndex = Math.Max(0, container.Children.Count - 2);
        }
    }

    public void UpdateEnabledSections()
    {
        foreach (var section in _sections)
            section.UpdateEnabledStatus();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        // The GUI camera is left out here and in OnViewClosed, so neither call changes it.
        if (!CameraManager.IsInstanceNull)
            CameraManager.Instance.SetAllCamerasEnabled(false, IgnoredCameras);
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        if (!CameraManager.IsInstanceNull)
            CameraManager.Instance.SetAllCamerasEnabled(true, IgnoredCameras);
        // Ends the subscription made in OnViewLoaded; the static event would otherwise hold on to
        // the closed view and keep calling it.
        SettingsInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        // Checks each row again, since conditions such as the reset handler can change while the
        // view is without focus.
        UpdateEnabledSections();
    }
}
