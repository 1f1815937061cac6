/*
 * Fills the standard dialog from the legal document passed under ConfigKey: one copy of the link
 * template for each item, and the logo shown or hidden. It also records the global multi-touch
 * setting on loading and puts it back on closing, so the view must be loaded before it is closed.
 */
using Engine.Ui;
using Kelzo.Flow;
using Kelzo.Legal.UI;
using Kelzo.UI;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Legal.Views;

/// <summary>The legal notice: the standard dialog with a row of links and the rating board's logo.</summary>
public class LegalPromptView : DialogPromptView
{
    public const string ConfigKey = "LEGAL_CONFIG";
    public const string CloseAction = "CLOSE_LEGAL_PROMPT";

    internal UiRect? _linkParent;
    internal UiRect? _linkAnchor;
    internal LegalLink? _linkTemplate;
    internal KUIImage? _logoImage;
    internal bool _handleMultiTouchCachedValue;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        // Without a document under the key, the links and the logo stay as the scene has them.
        if (GetParameterValue<LegalPopupConfiguration>(ConfigKey) is { } legal)
        {
            LayOutLinks(legal.Links);
            _logoImage.IfAlive()?.SceneObject.SetActive(legal.EsrbLogo.Show);
        }
        _handleMultiTouchCachedValue = Input.MultiTouch;
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        Input.MultiTouch = _handleMultiTouchCachedValue;
    }

    protected override void OnCloseButtonReleased(IKUIButton button)
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(CloseAction, null, null, LoadMode.Additive);
    }

    private void LayOutLinks(IReadOnlyList<LegalPopupConfiguration.PopupItem> links)
    {
        // With no links, or no template or anchor to make them from, the row's parent is hidden so
        // that no empty row is left.
        if (links.Count == 0 || !_linkTemplate.IsAlive() || !_linkAnchor.IsAlive())
        {
            _linkParent.IfAlive()?.SceneObject.SetActive(false);
            return;
        }
        foreach (var item in links)
        {
            var link = _linkTemplate.Instantiate(_linkAnchor.Transform);
            // Switched on explicitly, so the template itself can be kept inactive.
            link.SceneObject.SetActive(true);
            link.Setup(item);
        }
    }
}
