using Kelzo.AgeGates;
using Kelzo.UI.Components;

namespace Kelzo.Settings.UI;

/// <summary>A sprite button that opens the parents' settings, through its own action.</summary>
public class InfoMenuButton : UIButton
{
    public const string GateTypeName = "Settings";

    /// <summary>The action that the main menu's button is given.</summary>
    public const string ActionKeySettings = KUISettingsButton.ActionKey;

    public AgeGateChallengeType ChallengeType;
    public bool ShowLeavingAgeGate = true;

    private bool _isMoreAppsClosed = true;

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        SettingsEntry.Open(ActionKey, ChallengeType, ShowLeavingAgeGate, _isMoreAppsClosed, AddTelemetry);
    }

    public void OnMoreAppsTapped() => _isMoreAppsClosed = false;

    public void OnMoreAppsClosed() => _isMoreAppsClosed = true;

    private static void AddTelemetry()
    {
        AgeGateTelemetry.AddProperty("entry_point", GateTypeName);
        AgeGateTelemetry.AddProperty("app_name", GateTypeName);
    }
}
