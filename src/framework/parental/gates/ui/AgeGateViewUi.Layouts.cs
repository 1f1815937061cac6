/*
 * Rearranges the canvas gate for shape and shirt challenges. The layout methods send their
 * reversible changes through Change, which records how to put the old value back. They also set
 * two overrides, for the close button and the leaving note, which ApplyFlags combines with the
 * caller's flags. RestoreLayout undoes it all.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Styles;

namespace Kelzo.AgeGates;

// The scene is laid out for digits. The picture challenges rearrange it, and every change can be taken back.
public partial class AgeGateViewUi
{
    private const string BaseColorProperty = "_GrayscaleBaseColor";
    private const string MaskProperty = "_SrcTex";
    private const float CompactMargin = 0.16f;

    private static readonly Vector2 s_closeGraphicOffset = new(-25, -25);

    internal UiRect? _background;
    internal UiRect? _closeButtonGraphic;
    internal KUIGrayscaleImage? _backgroundImage;
    internal KUIGrayscaleImage? _keypadBackground;
    internal Graphic? _topSectionBackground;
    internal Graphic? _titleBackground;
    internal SceneObject? _challengePrompt;
    internal SceneObject? _userInputField;
    internal SceneObject? _inputLayout;
    internal SceneObject? _numberKeypad;
    internal SceneObject? _shapesKeypad;
    internal SceneObject? _shirtKeypad;
    internal SceneObject? _exitGateContent;
    internal SceneObject? _ratingLogo;
    internal VerticalLayout? _rightTextLayout;
    internal KUIImage? _appImage;
    internal KUIImage? _exitGateAppImage;

    private readonly Stack<Action> _undo = [];
    private bool _hasBackButton;
    /// <summary>
    /// Null leaves the note to the caller's flag, while true or false overrules it.
    /// </summary>
    private bool? _forcedNote;

    public void RestoreLayout()
    {
        // Undoing newest first matters when a part was changed twice. If the prompt is hidden by
        // HidePrompt and again by SwapKeypad, the last step undone is the one that recorded it as
        // shown.
        while (_undo.TryPop(out var undo))
            undo();
        (_hasBackButton, _forcedNote) = (false, null);
        // Needed because the flags do not go on the stack. The caller's wishes may have changed
        // while a layout overruled them.
        ApplyFlags();
    }

    public void SetShowExitGateESRBLogo(bool isShown) => Show(_ratingLogo, isShown);

    public void HidePrompt() => Show(_challengePrompt, false);

    /// <summary>Gives the shape keys.</summary>
    public List<KUIButton> LayOutShapes(bool isCompact) => SwapKeypad(_shapesKeypad, isCompact);

    /// <summary>Gives the shirt keys.</summary>
    public List<KUIButton> LayOutShirts(bool isCompact)
    {
        Enable(_backgroundImage, false);
        Show(_exitGateContent, true);
        // The exit gate's content takes over the way out, so ApplyFlags hides the ordinary close
        // button.
        _hasBackButton = true;
        ApplyFlags();
        return SwapKeypad(_shirtKeypad, isCompact);
    }

    public void LayOutAppAboveShapes(Texture? picture, Texture? mask)
    {
        Enable(_titleBackground, false);
        ShowApp(_appImage, picture, mask);
        Paint(_backgroundImage, Color.White);
        Enable(_keypadBackground, true);
        // White stands in when no style is loaded.
        Paint(_keypadBackground, KUIStyle.Instance?.Style?.GrayscaleColors.BaseColor ?? Color.White);
        if (Labels.TitleText is { } title)
            Change(title.FontStyle, FontStyle.Bold, title.SetStyle);
        if (_leavingAppNote is { } note && Labels.TopTitleText is { } topTitle)
            Change(note.Color, topTitle.Color, color => note.Color = color);
        if (_rightTextLayout is { } column)
            Change(column.Gravity, new Vector2(0.5f), gravity => column.Gravity = gravity);
        if (_closeButtonGraphic is { } close)
            Change(close.Offset, s_closeGraphicOffset, offset => close.Offset = offset);
        _forcedNote = true;
        ApplyFlags();
    }

    public void LayOutAppAboveShirts(Texture? picture, Texture? mask)
    {
        Enable(_titleBackground, false);
        ShowApp(_exitGateAppImage, picture, mask);
        Show(ExitGateTitle?.SceneObject, true);
        // Hides the note even if the caller asked for it, the opposite of the shape layout.
        _forcedNote = false;
        ApplyFlags();
    }

    private List<KUIButton> SwapKeypad(SceneObject? keypad, bool isCompact)
    {
        foreach (var part in (SceneObject?[])[_challengePrompt, _userInputField, _numberKeypad, _inputLayout])
            Show(part, false);
        Show(keypad, true);
        Enable(_topSectionBackground, false);
        if (isCompact && _background is { } window)
        {
            // Only the Y anchors move, so the window spans 0.16 to 0.84 of its parent's height, or
            // 68 percent, and keeps its width.
            Change(window.AnchorMin, window.AnchorMin with { Y = CompactMargin }, min => window.AnchorMin = min);
            Change(window.AnchorMax, window.AnchorMax with { Y = 1 - CompactMargin }, max => window.AnchorMax = max);
        }
        // Read after the swap, since the keypad holds the keys of all layouts and activity is what
        // tells them apart. Taken earlier, the list would hold the hidden digit keys.
        return [.. Keypad.Buttons.Where(button => button.IsAlive() && button.SceneObject.IsActive)];
    }

    private void ShowApp(KUIImage? image, Texture? picture, Texture? mask)
    {
        // Without a picture the image is left as it was and is not switched on.
        if (image == null || picture == null)
            return;
        image.SetTexture(picture);
        image.Material?.Set(Material.MainTextureProperty, picture).Set(MaskProperty, mask);
        // Only this switch is recorded for undoing. The texture stays on the image until the next
        // picture replaces it.
        Show(image.SceneObject, true);
    }

    // On a copy: the style's material is every screen's.
    private void Paint(Graphic? image, Color color)
    {
        // The old material itself is what the undo step holds, so restoring puts the shared one
        // back and drops the copy.
        if (image?.Material is { } shared)
            Change(shared, new Material(shared).Set(BaseColorProperty, color), material => image.Material = material);
    }

    private void Show(SceneObject? part, bool isShown)
    {
        if (part != null)
            Change(part.IsSwitchedOn, isShown, part.SetActive);
    }

    private void Enable(Component? part, bool isEnabled)
    {
        if (part != null)
            Change(part.Enabled, isEnabled, enabled => part.Enabled = enabled);
    }

    private void Change<T>(T from, T to, Action<T> set)
    {
        // The old value is read by the caller before the call, so the step holds the state from
        // before this change. Setting a part directly would leave RestoreLayout unable to reverse
        // it.
        _undo.Push(() => set(from));
        set(to);
    }
}
