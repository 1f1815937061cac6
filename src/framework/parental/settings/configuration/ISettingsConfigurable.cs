using Kelzo.Configurations;

namespace Kelzo.Settings.Configurations;

/// <summary>A part of the settings screen that is handed the settings document.</summary>
public interface ISettingsConfigurable : IConfigurable<SettingsConfiguration>;
