/// <summary>Something in a mission's garden that comes to life once the mission is completed.</summary>
public abstract class MissionCompleteDeco : Component
{
    public abstract void PlayDeco();

    public virtual void UpdateDeco() { }

    public abstract void StopDeco();
}
