using Engine.Ui;

namespace Kelzo.AgeGates;

/// <summary>Puts the arrow keys' focus on the first key of the keypad that a kind shows.</summary>
public class AgeGateEventSystemInitializer : Component
{
    internal EventSystem _eventSystem = null!;
    internal Control? _defaultFirstSelected;
    internal Control? _shapeGateFirstSelected;

    public void Initialize(AgeGateChallengeType kind)
    {
        _eventSystem.FirstSelected =
            kind == AgeGateChallengeType.Shape ? _shapeGateFirstSelected : _defaultFirstSelected;
        if (_eventSystem.FirstSelected.IsAlive())
            _eventSystem.Selected = _eventSystem.FirstSelected;
    }
}
