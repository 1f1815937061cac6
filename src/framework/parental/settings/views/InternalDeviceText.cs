using Kelzo.Authentication.Services;
using Kelzo.Core;
using Kelzo.UI;

namespace Kelzo.Settings.UI;

/// <summary>Says so on the maker's own test devices, and is hidden everywhere else.</summary>
public class InternalDeviceText : Component
{
    public const string Note = "This is an internal device";

    internal KUIText? _text;

    protected override void WhenWoken()
    {
        var note = CoreServices.Get<IAuthenticationService>() is { IsAuthenticated: true } ? Note : "";
        _text.IfAlive()?.Value = note;
        if (note.Length == 0)
            SceneObject.SetActive(false);
    }
}
