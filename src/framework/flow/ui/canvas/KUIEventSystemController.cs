using Engine.Ui;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI;

/// <summary>Registers an event system under the name of its object.</summary>
[Needs<EventSystem>]
public class KUIEventSystemController : Component, IInputSystemController
{
    public EventSystem? EventSystem;

    internal bool _registerOnAwake = true;
    internal bool _activeOnRegistered = true;

    public string Id => SceneObject.Name;

    public void DisableInputSystem() => EventSystem.IfAlive()?.Enabled = false;

    public void EnableInputSystem() => EventSystem.IfAlive()?.Enabled = true;

    protected override void WhenWoken()
    {
        EventSystem ??= Get<EventSystem>();
        if (_registerOnAwake)
            InputSystemHandler.RegisterSystem(this, _activeOnRegistered);
    }

    protected override void WhenDestroyed() => InputSystemHandler.DeregisterSystem(this);
}
