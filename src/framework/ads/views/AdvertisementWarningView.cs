using Kelzo.Flow;

namespace Kelzo.Advertising.Views;

/// <summary>The screen that stands before the first ad. With no warning due, it moves on as soon as it has opened.</summary>
public class AdvertisementWarningView : View
{
    protected internal string m_NextSceneActionKey = "GO_TO_MAIN_MENU";
    protected internal LoadMode m_SceneLoadingMode = LoadMode.Additive;

    private static Action? s_onDidPassAdWarningView;

    public static event Action? OnDidPassAdWarningView
    {
        add => s_onDidPassAdWarningView = s_onDidPassAdWarningView - value + value;
        remove => s_onDidPassAdWarningView -= value;
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        TriggerNextSceneFlowAction();
    }

    protected virtual void TriggerNextSceneFlowAction()
    {
        s_onDidPassAdWarningView?.Invoke();
        FlowManager.Instance.TriggerAction(m_NextSceneActionKey, loadingMode: m_SceneLoadingMode);
    }
}
