using Kelzo.Debugging;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>Decides when the hub button's icon changes, and what the button does on its way in and out.</summary>
public class KelzoNetworkHubButtonUIEffect : Component
{
    protected KelzoNetworkHubButton? m_KelzoNetworkHubButton;

    /// <summary>Logs and gives none when the object has no such component.</summary>
    public static T? GetComponentInObject<T>(SceneObject sceneObject)
        where T : class
    {
        if (sceneObject.Get<T>() is { } component)
            return component;
        Dekelzo.LogException(new InvalidOperationException("Cannot find component"));
        return null;
    }

    public virtual void StartEffect() { }

    public virtual void PlaySlideEffect() { }

    /// <param name="stopAnimation">At once, rather than playing the way out.</param>
    public virtual void StopEffect(bool stopAnimation) { }

    public virtual bool CanSwitchIcon() => true;

    public virtual void ChangeIcon()
    {
        if (CanSwitchIcon())
            m_KelzoNetworkHubButton?.SetCurrentStatus(eKelzoNetworkHubButtonStatus.SWITCH_ICON);
    }

    /// <summary>In the time that the hub button's manager keeps.</summary>
    protected static Wait WaitForSeconds(float duration, bool realtime) =>
        realtime ? Wait.RealSeconds(duration) : Wait.Seconds(duration);

    protected static bool UsesRealTime =>
        !KelzoNetworkHubButtonManager.IsInstanceNull && KelzoNetworkHubButtonManager.Instance.UseUnscaledTime;

    protected override void WhenWoken() =>
        m_KelzoNetworkHubButton = GetComponentInObject<KelzoNetworkHubButton>(SceneObject);

    protected override void WhenDestroyed() => StopRoutines();
}
