/*
 * Works as a front for a button that may not exist yet. Text and listeners are held in fields
 * while the template loads, and PrefabLoaded then copies them onto the real button; from that
 * moment reads and writes go to the button itself.
 */
using Engine.Ui;
using Kelzo.Assets;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard.ContentElements;

/// <summary>A button with a label. Listeners and text can be given before the template has come.</summary>
public class ButtonContentElement : ContentElement
{
    public const string PrefabName = "com.kelzo.debugging.dashboard/ContentElements/Button.prefab";

    private Button? _targetField;
    private KUIText? _textField;
    private string _cachedText = "";
    private Action? _onClick;

    public override string PrefabUri => PrefabName;

    public string Text
    {
        get => _textField.IfAlive()?.Value ?? _cachedText;
        set
        {
            if (_textField.IsAlive())
                _textField.Value = value;
            else
                _cachedText = value;
        }
    }

    public event Action OnClick
    {
        add
        {
            // Kept here as well as on the live button, so listeners survive an unload and are
            // attached again by the next PrefabLoaded.
            _onClick += value;
            _targetField.IfAlive()?.Clicked.Add(value);
        }
        remove
        {
            _onClick -= value;
            _targetField.IfAlive()?.Clicked.Remove(value);
        }
    }

    protected override void PrefabLoaded(IAssetHandle<SceneObject> handle)
    {
        base.PrefabLoaded(handle);
        _targetField = CreatedObject?.Get<Button>() ?? CreatedObject?.GetBelow<Button>(includeInactive: true);
        // Also reached when the base made no object; unloading releases the handle instead of
        // keeping a useless template.
        if (!_targetField.IsAlive())
        {
            UnloadElement();
            return;
        }
        if (_onClick != null)
            _targetField.Clicked.Add(_onClick);
        _textField = _targetField.GetBelow<KUIText>(includeInactive: true);
        _textField.IfAlive()?.Value = _cachedText;
    }
}
