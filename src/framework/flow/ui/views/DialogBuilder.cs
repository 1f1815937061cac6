using Engine.Ui;
using Kelzo.Flow;
using Kelzo.UI.Styles;

namespace Kelzo.UI.Views.Dialogs;

/// <summary>
/// Puts a standard dialog together and shows it. Confirming and cancelling only raise their events: the dialog stays
/// until a handler calls <see cref="CloseDialog"/>.
/// </summary>
public class DialogBuilder
{
    public const string DefaultFlowAction = "GO_TO_DIALOG_PROMPT";
    public const string CloseAction = "CLOSE";

    private readonly OrderedDictionary<string, Action> _dynamicButtons = [];
    private readonly List<UiRect> _dynamicContent = [];

    public event Action? Cancelled;

    /// <summary>Whatever closed it.</summary>
    public event Action? Closed;

    public event Action? Confirmed;
    public event Action? Opened;

    public KUIStyleResource? Style { get; set; }
    public bool IsBackgroundButtonEnabled { get; set; } = true;
    public bool IsOverlayEnabled { get; set; } = true;

    /// <summary>The texts are localization keys.</summary>
    public bool IsLocalized { get; set; }

    public bool IsCloseButtonActive { get; set; } = true;

    /// <summary>The dialog follows reachability while it is open.</summary>
    public bool IsInternetEnabled { get; set; }

    public string? CancelButtonText { get; set; }
    public string? ConfirmButtonText { get; set; }
    public string? MessageText { get; set; }
    public string? ScrollMessageText { get; set; }
    public string? TitleText { get; set; }

    /// <summary>On phones, the largest size to which texts grow; negative for the usual one.</summary>
    public int TextSizeOverride { get; set; } = -1;

    public string? FlowAction { get; set; } = DefaultFlowAction;

    /// <summary>Further parameters for the view, which win over the builder's own.</summary>
    public Dictionary<string, object?> FlowParameters { get; } = [];

    public static void CloseDialog()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(CloseAction);
    }

    /// <summary>Of two buttons with the same text, the first stays.</summary>
    public void AddButton(string? text, Action? action)
    {
        if (!string.IsNullOrEmpty(text) && action != null)
            _dynamicButtons.TryAdd(text, action);
    }

    public void AddContent(UiRect? content)
    {
        if (content.IsAlive())
            _dynamicContent.Add(content);
    }

    public void ShowDialog()
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(FlowAction))
            FlowManager.Instance.TriggerAction(FlowAction, BuildParameters());
    }

    private Dictionary<string, object?> BuildParameters()
    {
        var parameters = new Dictionary<string, object?>
        {
            [KUIView.StyleParam] = Style,
            [DialogParameters.DynamicButtons] = _dynamicButtons,
            [DialogParameters.DynamicContent] = _dynamicContent,
            [DialogParameters.IsBackgroundButtonEnabled] = IsBackgroundButtonEnabled,
            [DialogParameters.IsOverlayEnabled] = IsOverlayEnabled,
            [DialogParameters.IsLocalized] = IsLocalized,
            [DialogParameters.IsCloseButtonActive] = IsCloseButtonActive,
            [DialogParameters.IsInternetEnabled] = IsInternetEnabled,
            [DialogParameters.IsConfirmButtonEnabled] = Confirmed != null || !string.IsNullOrEmpty(ConfirmButtonText),
            [DialogParameters.IsCancelButtonEnabled] = Cancelled != null || !string.IsNullOrEmpty(CancelButtonText),
            [DialogParameters.CancelledAction] = () => Cancelled?.Invoke(),
            [DialogParameters.ClosedAction] = () => Closed?.Invoke(),
            [DialogParameters.ConfirmedAction] = () => Confirmed?.Invoke(),
            [DialogParameters.OpenedAction] = () => Opened?.Invoke(),
            [DialogParameters.NoButton] = CancelButtonText,
            [DialogParameters.YesButton] = ConfirmButtonText,
            [DialogParameters.Message] = MessageText,
            [DialogParameters.ScrollableMessage] = ScrollMessageText,
            [DialogParameters.Title] = TitleText,
            [DialogParameters.TextSizeOverride] = TextSizeOverride,
        };
        foreach (var (key, value) in FlowParameters)
            parameters[key] = value;
        return parameters;
    }
}
