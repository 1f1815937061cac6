using Kelzo.Initialization;

namespace Kelzo.Flow.Initialization;

/// <summary>Shows the first view, once everything has started.</summary>
public class FlowPostInitializationAction : ScriptableAction
{
    public override void Invoke()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.LaunchFromScene(Stage.Active);
    }
}
