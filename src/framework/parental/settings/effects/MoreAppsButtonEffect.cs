using Kelzo.Debugging;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>The old row of the maker's other apps, which the cross-promotion network has replaced.</summary>
public class MoreAppsButtonEffect : AgeGateButtonEffect
{
    public override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity();

    public override void OnAgeGateSuccess() =>
        Dekelzo.LogException("MoreApps is no longer supported. Kelzo Network code should be invoked here!");
}
