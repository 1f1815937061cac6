/*
 * Listens to its own release once woken, and hands each press to SettingsEntry.Open with the gate
 * options set on the button.
 */
using Kelzo.AgeGates;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.Settings.UI;

/// <summary>A canvas button that opens the parents' settings.</summary>
public class KUISettingsButton : KUIButton
{
    public const string ActionKey = "GO_TO_SETTINGS";

    public AgeGateChallengeType ChallengeType;
    public bool ShowLeavingAgeGate = true;

    /// <summary>
    /// Starts true so that the button works from the beginning; while it is false,
    /// SettingsEntry.Open ignores the press.
    /// </summary>
    private bool _isMoreAppsClosed = true;

    public void OnMoreAppsTapped() => _isMoreAppsClosed = false;

    public void OnMoreAppsClosed() => _isMoreAppsClosed = true;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        Released += OnReleased;
    }

    private void OnReleased(IKUIButton button) =>
        SettingsEntry.Open(ActionKey, ChallengeType, ShowLeavingAgeGate, _isMoreAppsClosed);
}
