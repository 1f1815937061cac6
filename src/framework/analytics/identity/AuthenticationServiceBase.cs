/*
 * Holds the status for the platform services, whose Refresh reports through OnStatusRefreshed, or
 * through Announce to notify even without a change.
 */
namespace Kelzo.Authentication.Services;

/// <summary>A status that starts false, and whose changes are announced.</summary>
public abstract class AuthenticationServiceBase : IAuthenticationService
{
    public event Action<IAuthenticationService>? Updated;

    public bool IsAuthenticated { get; private set; }

    public abstract void Refresh();

    protected void OnStatusRefreshed(bool isAuthenticated)
    {
        if (isAuthenticated != IsAuthenticated)
            Announce(isAuthenticated);
    }

    protected void Announce(bool isAuthenticated)
    {
        // Set before the event, so that listeners read the new status.
        IsAuthenticated = isAuthenticated;
        Updated?.Invoke(this);
    }
}
