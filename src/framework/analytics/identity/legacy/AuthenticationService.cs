/*
 * Wraps the static Device as a service: Refresh starts its check, and its completion event is
 * turned into Updated when the status differs from the remembered one.
 */
namespace Kelzo.Authentication.Legacy.Services;

/// <summary>Follows <see cref="Device.IsInternal"/>.</summary>
public sealed class AuthenticationService : IAuthenticationService, IDisposable
{
    private bool _isInternal = Device.IsInternal;

    public AuthenticationService() => Device.FileRequestComplete += OnFileRequestComplete;

    public event Action<IAuthenticationService>? Updated;

    public bool IsAuthenticated => _isInternal || Device.IsInternal;

    public void Refresh() => Device.UpdateStatus();

    public void Dispose() => Device.FileRequestComplete -= OnFileRequestComplete;

    private void OnFileRequestComplete()
    {
        // A remembered false and a current true raise Updated once; an equal pair stays silent.
        if (_isInternal == Device.IsInternal)
            return;

        _isInternal = !_isInternal;
        Updated?.Invoke(this);
    }
}
