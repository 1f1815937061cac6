using Timer = Kelzo.Utilities.Timer;

/// <summary>Blinks the runner after a lost heart, for just as long as nothing can hurt it.</summary>
public class CharacterFlasher : Component
{
    public const float DEATH_FLASH_TOTAL_TIME = 2;

    private const int DEATH_NUM_FLASHES = 4;

    internal CharacterControllerContext m_CharacterContext = null!;

    private readonly HashSet<Material> m_Materials = [];
    private readonly Timer m_FlashTimer = new(DEATH_FLASH_TOTAL_TIME / (2 * DEATH_NUM_FLASHES + 1))
    {
        IsHandlingPauseManager = true,
    };
    private int m_CurrentFlashNumber;

    public void AddMaterial(Material material) => m_Materials.Add(material);

    public void ClearMaterials()
    {
        // The materials belong to the templates, so one left dark would be dark at its character's next run.
        Paint(Color.White);
        m_Materials.Clear();
    }

    public void StartFlash()
    {
        m_CurrentFlashNumber = 0;
        Schedule(FlashOff);
        m_CharacterContext.StartInvulnerability(DEATH_FLASH_TOTAL_TIME);
    }

    public void StopFlash()
    {
        m_FlashTimer.Stop();
        Paint(Color.White);
    }

    protected override void EachFrame() => m_FlashTimer.Update();

    protected override void WhenDestroyed() => Paint(Color.White);

    private void FlashOff()
    {
        Paint(Color.Clear);
        m_CurrentFlashNumber++;
        Schedule(FlashOn);
    }

    private void FlashOn()
    {
        Paint(Color.White);
        if (m_CurrentFlashNumber < DEATH_NUM_FLASHES)
            Schedule(FlashOff);
    }

    private void Schedule(Action next)
    {
        m_FlashTimer.OnDone = next;
        m_FlashTimer.Start();
    }

    private void Paint(Color color)
    {
        foreach (var material in m_Materials)
            material.Color = color;
    }
}
