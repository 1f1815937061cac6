namespace Kelzo.Authentication.Services;

/// <summary>Tells whether this is one of the maker's internal test devices. It is no user login.</summary>
public interface IAuthenticationService
{
    event Action<IAuthenticationService>? Updated;

    bool IsAuthenticated { get; }

    void Refresh();
}
