namespace Kelzo.Debugging;

/// <summary>Marks where a frame-rate display goes; the dashboard's own display draws the figures.</summary>
public class FPSDisplay : Component;
