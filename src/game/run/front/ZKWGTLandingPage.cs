using Kelzo.Flow;
using Kelzo.KelzoNetwork.CrossPromotion;
using Kelzo.UI.Components;

/// <summary>The title screen. Its button leads to the tutorial while that is due, and to the map afterwards.</summary>
public class ZKWGTLandingPage : CrossPromoView
{
    internal FlowManager m_Flow = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal ActionUIButton? m_NextButton;

    public override void TriggerLandingPageNextAction()
    {
        if (m_NextButton?.ActionKey is { } action)
            m_Flow.TriggerAction(action);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_NextButton?.ActionKey = m_FTUX.GetBeginningFlowAction();
    }
}
