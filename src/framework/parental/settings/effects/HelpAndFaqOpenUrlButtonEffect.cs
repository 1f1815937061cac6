using System.Runtime.InteropServices;
using Kelzo.Core;
using Kelzo.Hardware.Services;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>The help page, which is told the system and the device for its contact form.</summary>
public class HelpAndFaqOpenUrlButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => _configuration?.HelpAndFaqTitle ?? "";
    public override string Text => _configuration?.HelpAndFaq ?? "";

    // The page splits the value at the two characters backslash and n, not at a line break.
    public override string ProcessJavascript(string source) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "var kelzoFormData='{0}';\n{1}",
            RuntimeInformation.OSDescription + "\\n" + CoreServices.Get<IHardwareService>()?.DeviceModel,
            source
        );
}
