/// <summary>The tutorial's runner: it completes no mission, and leaves its power to the tutorial's steps.</summary>
public class TutorialCharacterControllerContext : CharacterControllerContext
{
    protected override void OnLevelFinished()
    {
        if (!m_FTUX.TutorialFTUX)
            base.OnLevelFinished();
    }

    protected override void ResetSuperPower()
    {
        if (!m_FTUX.TutorialFTUX)
            base.ResetSuperPower();
    }
}
