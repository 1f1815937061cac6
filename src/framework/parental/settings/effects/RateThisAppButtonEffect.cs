using Kelzo.Ratings;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>Opens this game's page in the store, where a parent can rate it.</summary>
public class RateThisAppButtonEffect : AgeGateButtonEffect
{
    public override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity();

    public override void OnAgeGateSuccess() => RateThisAppManager.Instance.HandleRateItPressed();
}
