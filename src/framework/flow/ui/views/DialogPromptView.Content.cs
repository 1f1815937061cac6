/*
 * Fills the dialog's widgets from the flow parameters. SetUpContent handles the texts, added
 * content and overlay, and SetUpButtons shows, hides and binds the buttons. Labels go through
 * SetLabel, which chooses between a localization key and literal text and limits the size on
 * phones. An empty message, scrolling text or title hides its container.
 */
using Engine.Ui;
using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;
using Kelzo.Localization;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.UI.Views.Dialogs;

public partial class DialogPromptView
{
    private const int DefaultPhoneTextSize = 50;
    private const float LargestPhoneInches = 6;
    private const string DynamicButtonSuffix = "Button";

    /// <summary>
    /// An unknown size compares as false, so a device without a display service counts as a phone,
    /// as does one of exactly 6 inches.
    /// </summary>
    private static bool IsTablet =>
        CoreServices.Get<IHardwareService>()?.GetDevice<IDisplay>()?.PhysicalSize > LargestPhoneInches;

    private static string? Translate(string key) => CoreServices.Get<ILocalizationService>()?.GetText(key, null);

    private static void SetActive(Component? part, bool isActive) => part.IfAlive()?.SceneObject.SetActive(isActive);

    private static void Bind(KUIButton? button, Action<IKUIButton> handler)
    {
        // Removing first keeps a handler that is bound again from running twice for one release.
        button?.Released -= handler;
        button?.Released += handler;
    }

    private void SetUpButtons()
    {
        _backgroundButton?.Enabled = IsSet(DialogParameters.IsBackgroundButtonEnabled);
        SetActive(_closeButton, IsSet(DialogParameters.IsCloseButtonActive));
        Bind(_closeButton, OnCloseButtonReleased);

        var hasCancel = IsSet(DialogParameters.IsCancelButtonEnabled);
        var hasConfirm = IsSet(DialogParameters.IsConfirmButtonEnabled);
        var dynamicButtons =
            GetParameterValue<IReadOnlyDictionary<string, Action?>>(DialogParameters.DynamicButtons)?.ToList() ?? [];
        // With no button to show, the whole container is hidden and the cancel and confirm buttons
        // stay unbound.
        if (!hasCancel && !hasConfirm && dynamicButtons.Count == 0)
        {
            SetActive(_buttonsContainer, false);
            return;
        }

        // Copies are made before the confirm button is set up, because SetUpButton may hide it and
        // a copy would then start hidden.
        foreach (var (text, action) in dynamicButtons)
            AddDynamicButton(text, action);
        SetUpButton(_cancelButton, hasCancel, GetText(DialogParameters.NoButton), OnCancelButtonReleased);
        SetUpButton(_confirmButton, hasConfirm, GetText(DialogParameters.YesButton), OnConfirmButtonReleased);
    }

    private void AddDynamicButton(string text, Action? action)
    {
        if (_confirmButton == null || text == "" || action == null)
            return;
        var button = _confirmButton.Instantiate(_confirmButton.Transform.Parent);
        button.SceneObject.Name = text + DynamicButtonSuffix;
        SetUpButton(button, true, text, _ => action());
    }

    private void SetUpButton(KUIButton? button, bool isEnabled, string text, Action<IKUIButton> handler)
    {
        if (!isEnabled)
        {
            SetActive(button, false);
            return;
        }
        SetLabel(button?.Text, text);
        Bind(button, handler);
    }

    private void SetUpContent()
    {
        var message = GetText(DialogParameters.Message);
        SetActive(_messageContainer, message != "");
        SetLabel(_message, message);

        var isScrolling = GetText(DialogParameters.ScrollableMessage) != "";
        SetActive(_scrollableMessageContainer, isScrolling);
        // A label can be given a key, but this widget is given finished text, so the translation
        // is done here.
        _scrollableMessage?.SetContent(isScrolling ? GetTranslatedText(DialogParameters.ScrollableMessage) : "");

        var title = GetText(DialogParameters.Title);
        SetActive(_titleContainer, title != "");
        SetLabel(_title, title);

        foreach (var content in GetParameterValue<IEnumerable<UiRect?>>(DialogParameters.DynamicContent) ?? [])
            AddDynamicContent(content);
        _overlay?.SetActive(IsSet(DialogParameters.IsOverlayEnabled));
    }

    private void AddDynamicContent(UiRect? content)
    {
        if (!content.IsAlive())
            return;
        if (_messageContainer != null)
            content.Transform.SetParent(_messageContainer.Transform, keepWorldPose: false);
        foreach (var stylable in content.GetAllBelow<IKUIStylable<KUIStyleResource>>())
            stylable.Style = Style;
    }

    private void SetLabel(KUIText? label, string text)
    {
        // Empty text leaves the label as it was, so a button without a text of its own keeps the
        // one it came with.
        if (label == null || text == "")
            return;
        if (IsSet(DialogParameters.IsLocalized))
            label.LocalizationKey = text;
        else
            label.Value = text;
        if (!IsTablet)
            label.Settings = label.Settings with { MaxSize = PhoneTextSize(label) };
    }

    /// <summary>
    /// An override of 0 or more is taken as it stands, even above 50. Otherwise the smaller of the
    /// label's own limit and 50 holds: 72 becomes 50, while 36 stays.
    /// </summary>
    private int PhoneTextSize(KUIText label) =>
        GetParameterValue<int?>(DialogParameters.TextSizeOverride) is >= 0 and var size
            ? size
            : Math.Min(label.Settings.MaxSize, DefaultPhoneTextSize);

    private bool IsSet(string key) => GetParameterValue<bool>(key);

    /// <summary>
    /// Turns a written-out backslash and n into a line break, and a missing text into an empty one,
    /// which callers test to see whether there is anything to show.
    /// </summary>
    private string GetText(string key) =>
        GetParameterValue<string>(key)?.Replace(@"\n", "\n", StringComparison.Ordinal) ?? "";

    /// <summary>
    /// Null if the text is a key and there is no localization service.
    /// </summary>
    private string? GetTranslatedText(string key) =>
        IsSet(DialogParameters.IsLocalized) ? Translate(GetText(key)) : GetText(key);
}
