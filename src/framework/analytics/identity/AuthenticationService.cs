namespace Kelzo.Authentication.Services;

/// <summary>For editors, which only the maker runs.</summary>
public class AuthenticationService : AuthenticationServiceBase
{
    public override void Refresh() => OnStatusRefreshed(true);
}
