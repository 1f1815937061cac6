namespace Kelzo.Authentication.Legacy;

/// <summary>What one kind of device can tell by itself about being the maker's.</summary>
public interface IDevice
{
    bool IsInternal { get; set; }

    /// <summary>Whether reaching the maker's network makes it internal too.</summary>
    bool UseNetworkValidation { get; }

    string Name { get; }

    void Log(string message);
}
