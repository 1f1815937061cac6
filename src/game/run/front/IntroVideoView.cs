using Kelzo.Flow;
using Kelzo.Videos.Views;

/// <summary>Tells the story at launch. Nobody gets past it while the device has no room for a save.</summary>
public class IntroVideoView : VideoView
{
    internal FlowManager m_Flow = null!;

    public void OnConfirmed()
    {
        if (!GenericFunctions.IsDeviceFull())
            GenericFunctions.TriggerCloseFlowAction();
    }

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        if (GenericFunctions.IsDeviceFull())
            GenericFunctions.ShowMessageBox(
                GameConstants.DEVICE_SPACE_FULL_KEY,
                "",
                useKelzoMsgBox: true,
                onConfirmed: OnConfirmed
            );
        else
            m_Flow.TriggerAction(GameConstants.GO_TO_LANDING_PAGE);
    }
}
