namespace Kelzo.KelzoNetwork.Hub;

/// <summary>Holds the screen on which the hub's clip plays.</summary>
public class PlayerScreenLoader : Component
{
    internal UIScreen? m_CurrentScreen;

    public UIScreen? PlayableScreen => m_CurrentScreen.IfAlive();
}
