using Kelzo.Flow;
using Kelzo.UI.Android;

namespace Kelzo.Initialization;

/// <summary>Has the back key ask before it leaves the application.</summary>
public class LaunchAndroidAction : ScriptableAction
{
    public override void Invoke()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.AppQuitConfirmationDialog = new AppQuitConfirmationDialog();
    }
}
