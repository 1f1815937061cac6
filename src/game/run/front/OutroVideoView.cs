using Kelzo.Videos.Views;

/// <summary>Plays the ending over the map, between two fades, and closes itself.</summary>
public class OutroVideoView : VideoView
{
    protected override void StartOpeningSequence() => FadingOverlay.Instance.Uncover(base.StartOpeningSequence);

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        GenericFunctions.TriggerCloseFlowAction();
    }

    protected override void StartClosingSequence() => FadingOverlay.Instance.FadeIn(base.StartClosingSequence);
}
