namespace Kelzo.Authentication.Legacy.Services;

/// <summary>The older test for the maker's internal devices, kept for applications that still ask for it.</summary>
public interface IAuthenticationService
{
    event Action<IAuthenticationService>? Updated;

    bool IsAuthenticated { get; }

    void Refresh();
}
