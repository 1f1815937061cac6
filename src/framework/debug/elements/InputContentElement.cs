/*
 * Connects a text input made from a template to subscribers of UpdateStatus. PrefabLoaded finds
 * the input, gives it the stored placeholder and subscribes OnValueChanged, which passes each new
 * text on. Subscribers may come before the load, as they are held here and not on the input.
 */
using Engine.Ui;
using Kelzo.Assets;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard.ContentElements;

/// <summary>A text input that reports each change of its text.</summary>
public class InputContentElement : ContentElement, IContentElement<string>
{
    public const string PrefabName = "com.kelzo.debugging.dashboard/ContentElements/InputField.prefab";

    private Action<string>? _updateStatus;
    private TextInput? _targetInputField;
    private KUIText? _placeholderText;
    private string _cachedPlaceholderText = "";

    public event Action<string>? UpdateStatus
    {
        add => _updateStatus += value;
        remove => _updateStatus -= value;
    }

    public override string PrefabUri => PrefabName;

    public TextInput? InputField => _targetInputField.IfAlive();

    public string PlaceholderText
    {
        get => _placeholderText.IfAlive()?.Value ?? _cachedPlaceholderText;
        set
        {
            if (_placeholderText.IsAlive())
                _placeholderText.Value = value;
            else
                _cachedPlaceholderText = value;
        }
    }

    public override void UnloadElement()
    {
        base.UnloadElement();
        // Unloading drops every subscriber, also when PrefabLoaded unloads because it found no
        // input; whoever wants reports after a reload must subscribe again.
        _updateStatus = null;
        InputField?.Changed.Remove(OnValueChanged);
    }

    public virtual void OnValueChanged(string text) => _updateStatus?.Invoke(text);

    protected override void PrefabLoaded(IAssetHandle<SceneObject> handle)
    {
        base.PrefabLoaded(handle);
        _targetInputField =
            CreatedObject?.Get<TextInput>() ?? CreatedObject?.GetBelow<TextInput>(includeInactive: true);
        if (!_targetInputField.IsAlive())
        {
            UnloadElement();
            return;
        }
        // A placeholder of another type becomes null here; the input still works, and
        // PlaceholderText keeps answering from the cached text.
        _placeholderText = _targetInputField.Placeholder as KUIText;
        _placeholderText.IfAlive()?.Value = _cachedPlaceholderText;
        _targetInputField.Changed.Add(OnValueChanged);
    }
}
