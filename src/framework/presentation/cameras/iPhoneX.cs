namespace Kelzo.Cameras;

/// <summary>Marks an overlay that outlines a notched phone.</summary>
public class iPhoneX : Component;
