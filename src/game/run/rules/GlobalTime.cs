/// <summary>
/// The run's own time, which hints slow down and a power's zoom stops while menus, tweens and sound go on.
/// Whoever changes the scale sets it back.
/// </summary>
public static class GlobalTime
{
    public static float TimeScale { get; set; } = 1;

    public static float DeltaTime => TimeScale * Clock.Delta;
}
