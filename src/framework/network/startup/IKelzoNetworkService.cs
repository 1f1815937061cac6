namespace Kelzo.KelzoNetwork.Services;

/// <summary>The owner of the network's document and of its record of the user.</summary>
public interface IKelzoNetworkService
{
    void LoadProfile();

    void Initialize();

    void SaveUserData();
}
