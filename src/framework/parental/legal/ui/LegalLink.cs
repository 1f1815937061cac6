using Kelzo.UI;

namespace Kelzo.Legal.UI;

/// <summary>One link of the legal notice: a label and the button effect that opens its page.</summary>
public class LegalLink : Component, ILegalPopupUIElement
{
    internal KUIText? _label;
    internal OpenLinkButtonEffect? _effect;

    public void Setup(LegalPopupConfiguration.PopupItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _label.IfAlive()?.LocalizationKey = item.TextKey;
        if (!_effect.IsAlive())
            return;
        _effect.URL = item.UrlMap.Url;
        _effect.UseAgeGate = item.UseAgeGate;
    }
}
