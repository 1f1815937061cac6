using Kelzo.Utilities;

/// <summary>A countdown on game time: a hint slows it down, and a transformation stops it.</summary>
public class CustomTimer(float time = 0) : Timer(time)
{
    public override float DeltaTime => GlobalTime.DeltaTime;
}
