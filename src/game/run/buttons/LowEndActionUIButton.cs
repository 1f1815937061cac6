using Kelzo.UI.Components;

/// <summary>An action button that takes another way on a device with little memory.</summary>
public class LowEndActionUIButton : ActionUIButton
{
    internal string m_LowEndActionKey = "";

    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (m_LowEndActionKey != "" && GenericFunctions.IsLowEndDevice())
            ActionKey = m_LowEndActionKey;
    }
}
