using Kelzo.Flow;

namespace Kelzo.UI.Components;

/// <summary>A button that triggers the flow action named by its action key.</summary>
public class ActionUIButton : UIButton
{
    internal LoadMode _sceneMode = LoadMode.Additive;

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (!string.IsNullOrEmpty(ActionKey))
            FlowManager.Instance.TriggerAction(ActionKey, null, null, _sceneMode);
    }
}
