namespace Kelzo.Debugging.Dashboard.Example;

/// <summary>Where the example tab puts its elements.</summary>
public class ExampleContentLayout : Component
{
    internal Transform? _contentParent;

    public Transform? ContentParent => _contentParent.IfAlive();
}
