using Kelzo.Utilities;

namespace Kelzo.UI.Components.UIButtonEffects;

/// <summary>When the rest position is read: late enough for whatever lays the target out.</summary>
public enum SetupTiming
{
    Wake,
    Start,
    FrameAfterStart,
}

/// <summary>Also shifts the target for as long as the button is down.</summary>
public class UIButtonScaleAndOffsetEffect : UIButtonScaleEffect
{
    internal Vector3 _offset;
    internal SetupTiming _setupTiming;

    private Vector3 _initialPosition;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (_setupTiming == SetupTiming.Wake)
            RecordRestPosition();
    }

    protected override void WhenStarted()
    {
        if (_setupTiming == SetupTiming.Start)
            RecordRestPosition();
        else if (_setupTiming == SetupTiming.FrameAfterStart)
            DelayCall.ByOneFrame(RecordRestPosition);
    }

    protected override void OnButtonDown()
    {
        Target.LocalPosition = _initialPosition + _offset;
        base.OnButtonDown();
    }

    protected override void OnButtonUp()
    {
        Target.LocalPosition = _initialPosition;
        base.OnButtonUp();
    }

    private void RecordRestPosition()
    {
        if (this.IsAlive() && Target.IsAlive())
            _initialPosition = Target.LocalPosition;
    }
}
