/// <summary>A pulse that holds still under a finger.</summary>
public class ButtonPulsing : ObjectPulse
{
    public bool IsDown { get; set; }

    protected override void OnTimerUpdate()
    {
        if (IsDown)
            SetScale(Vector3.One);
        else
            base.OnTimerUpdate();
    }
}
