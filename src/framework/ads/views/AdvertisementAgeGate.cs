/*
 * Stores the outcome of the age gate under one save key, then moves on, quits or stays. Success
 * triggers NextViewKey in FlowManager; failure and cancelling ask the configuration whether to
 * quit.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.AgeGates.Legacy.Views;
using Kelzo.Configurations;
using Kelzo.Flow;
using Kelzo.Saving;

namespace Kelzo.Advertising.Views;

/// <summary>The older birth-year gate before ads. It asks, and acts only on what the parent answers.</summary>
public class AdvertisementAgeGate : BirthYearAgeGateView
{
    public const string PASSED_ADVERTISEMENT_AGEGATE_KEY = "PASSED_ADVERTISEMENT_AGEGATE";
    public const string EXIT_ON_FAIL_KEY = "ExitOnAdvertisementAgeGateFail";
    public const string DEFAULT_NEXT_VIEW_KEY = "GO_TO_MAIN_MENU";

    internal SceneObject? m_AgeGateObject;
    internal SceneObject? m_MessageBox;

    /// <summary>
    /// Override this to lead to another view after the gate.
    /// </summary>
    protected virtual string NextViewKey => DEFAULT_NEXT_VIEW_KEY;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        AdvertisementHelper.ShouldShowAdvertisementWarning();
        m_MessageBox.IfAlive()?.SetActive(false);
    }

    protected override void OnSuccess()
    {
        SaveManager.Instance.Save(PASSED_ADVERTISEMENT_AGEGATE_KEY, true);
        MoveOn();
    }

    protected override void OnFailed()
    {
        // The answer is saved first, since the application may quit right after.
        SaveManager.Instance.Save(PASSED_ADVERTISEMENT_AGEGATE_KEY, false);
        // Without a configured value a failure quits; set to false, it moves on as success does.
        if (ExitsOnFailure(defaultValue: true))
            App.Quit();
        else
            MoveOn();
    }

    protected override void OnCancelled()
    {
        SaveManager.Instance.Save(PASSED_ADVERTISEMENT_AGEGATE_KEY, false);
        // Without a configured value cancelling does not quit. It triggers no next view either, so
        // the flow stays where it is.
        if (ExitsOnFailure(defaultValue: false))
            App.Quit();
    }

    private static bool ExitsOnFailure(bool defaultValue) =>
        ConfigurationManager.Instance.GetBoolValue(EXIT_ON_FAIL_KEY, defaultValue);

    private void MoveOn() => FlowManager.Instance.TriggerAction(NextViewKey);
}
