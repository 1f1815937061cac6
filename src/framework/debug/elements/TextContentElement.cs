/*
 * Shows one text through a template that arrives later: until PrefabLoaded finds the text
 * component, the Text property reads and writes a cached string, which is then copied over.
 */
using Kelzo.Assets;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard.ContentElements;

/// <summary>A line of text. Its text can be set before the template has come.</summary>
public class TextContentElement : ContentElement
{
    public const string PrefabName = "com.kelzo.debugging.dashboard/ContentElements/TextField.prefab";

    private KUIText? _targetField;
    private string _cachedText = "";

    public override string PrefabUri => PrefabName;

    public string Text
    {
        get => _targetField.IfAlive()?.Value ?? _cachedText;
        set
        {
            if (_targetField.IsAlive())
                _targetField.Value = value;
            else
                _cachedText = value;
        }
    }

    protected override void PrefabLoaded(IAssetHandle<SceneObject> handle)
    {
        base.PrefabLoaded(handle);
        // The root object is searched first, then its children, inactive ones included.
        _targetField = CreatedObject?.Get<KUIText>() ?? CreatedObject?.GetBelow<KUIText>(includeInactive: true);
        // Without a text component there is nothing to show, so instance and handle are given up.
        if (!_targetField.IsAlive())
        {
            UnloadElement();
            return;
        }
        _targetField.Value = _cachedText;
    }
}
