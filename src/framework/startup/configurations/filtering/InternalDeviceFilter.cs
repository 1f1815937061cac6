using System.Collections;
using Kelzo.Authentication.Services;
using Kelzo.Core;

namespace Kelzo.Configurations.Filtering;

/// <summary>Matches on internal test devices, and loads its document again when that verdict changes.</summary>
public class InternalDeviceFilter : ConfigurationFilter
{
    private readonly IAuthenticationService? _authentication = CoreServices.Get<IAuthenticationService>();
    private readonly bool _previousInternalDeviceState;
    private FilterableConfiguration? _configuration;

    public InternalDeviceFilter()
    {
        _previousInternalDeviceState = IsInternal;
        _authentication?.Updated += OnAuthenticationUpdated;
    }

    private bool IsInternal => _authentication?.IsAuthenticated ?? false;

    public override void Process(FilterableConfiguration? configuration, object? data)
    {
        _configuration = configuration;
        base.Process(configuration, data);
    }

    protected override bool AreRequirementsMet(Hashtable content) => IsInternal;

    private void OnAuthenticationUpdated(IAuthenticationService service)
    {
        service.Updated -= OnAuthenticationUpdated;
        if (IsInternal == _previousInternalDeviceState)
            return;

        _configuration.IfAlive()?.Load();
        _configuration = null;
    }
}
