/*
 * Passes each change of the header toggle on to the state indicator and the body, as long as the
 * section is enabled.
 */
using Kelzo.UI.Utilities;

namespace Kelzo.UI;

/// <summary>One fold of an accordion: its header toggle opens and closes its body.</summary>
public class KUIExpandableSection : Component
{
    protected internal KUIExpandableLayoutElement? _expandable;
    protected internal KUIToggleButton? _toggle;
    protected internal SpriteSwapper? _stateIndicator;

    protected override void WhenEnabled() => _toggle?.Changed.Add(OnToggleValueChanged);

    protected override void WhenDisabled() => _toggle?.Changed.Remove(OnToggleValueChanged);

    private void OnToggleValueChanged(bool isOn)
    {
        // Next is not told the toggle's state, so the indicator must start on the sprite that fits
        // it.
        _stateIndicator.IfAlive()?.Next();
        if (isOn)
            _expandable.IfAlive()?.Open();
        else
            _expandable.IfAlive()?.Close();
    }
}
