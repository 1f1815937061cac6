namespace Engine.Platform;

public enum NetworkKind
{
    None,
    Carrier,
    LocalNetwork,
}

public interface IReachability
{
    NetworkKind Network { get; }

    /// <summary>Reports on a later frame whether there is a network, and again whenever that may have changed.</summary>
    void Watch(Action<bool> report);
}
