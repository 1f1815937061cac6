using Kelzo.Settings.Configurations;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.Settings.Views.Sections;

/// <summary>The row that erases the game's progress, shown only where the game has said how.</summary>
public class ResetSection : SettingsSection
{
    public KUIButton? ResetButton;

    public override bool IsSectionEnabled() => base.IsSectionEnabled() && SettingsConfiguration.ResetHandler != null;

    protected override void RegisterDelegates() => ResetButton.IfAlive()?.Released += OnResetReleased;

    protected override void UnregisterDelegates() => ResetButton.IfAlive()?.Released -= OnResetReleased;

    private static void OnResetReleased(IKUIButton button) =>
        SettingsConfiguration.ResetHandler?.ShowConfirmationPrompt();
}
