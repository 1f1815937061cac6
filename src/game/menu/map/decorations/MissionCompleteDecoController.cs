/// <summary>Starts, steps and stops the decorations of one mission.</summary>
public class MissionCompleteDecoController : Component
{
    internal MissionCompleteDeco[] m_CompleteDeco = [];

    public void PlayDeco() => Array.ForEach(m_CompleteDeco, deco => deco.PlayDeco());

    public void StopDeco() => Array.ForEach(m_CompleteDeco, deco => deco.StopDeco());

    protected override void EachFrame()
    {
        foreach (var deco in m_CompleteDeco)
            deco.UpdateDeco();
    }
}
