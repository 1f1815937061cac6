namespace Kelzo.ZKWGTModules;

/// <summary>Asks for the hold and drag that steers a flight.</summary>
public class HintFlyingModuleVisual : HintInterationModuleVisual
{
    internal HoldHintDrag m_Hint = null!;

    protected override TapHint Hint => m_Hint;

    protected override void OnInputButtonFired()
    {
        base.OnInputButtonFired();
        m_Hint.EndHint();
    }
}
