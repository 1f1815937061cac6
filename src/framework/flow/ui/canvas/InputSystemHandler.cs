using Kelzo.UI.Interfaces;

namespace Kelzo.UI;

/// <summary>Keeps one of the registered input systems enabled: the one activated last, or else the default.</summary>
public static class InputSystemHandler
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, IInputSystemController> RegisteredInputSystems = [];
        public readonly Stack<string> IdStack = [];
        public IInputSystemController? DefaultInputSystem;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Dictionary<string, IInputSystemController> _registeredInputSystems => Own.RegisteredInputSystems;

    private static Stack<string> _idStack => Own.IdStack;

    public static string? CurrentSystemId => _idStack.TryPeek(out var id) ? id : null;

    private static IInputSystemController? CurrentSystem =>
        CurrentSystemId is { } id ? _registeredInputSystems.GetValueOrDefault(id) : null;

    public static void RegisterDefaultSystem(IInputSystemController controller)
    {
        if (Own.DefaultInputSystem != null || IsRegistered(controller))
            return;
        _registeredInputSystems[controller.Id] = Own.DefaultInputSystem = controller;
        CurrentSystem?.DisableInputSystem();
        Push(controller);
    }

    public static void RegisterSystem(IInputSystemController controller, bool activeOnRegistered)
    {
        if (string.IsNullOrEmpty(controller.Id) || IsRegistered(controller))
        {
            Log.Error(
                $"Attempting to register the existing ID, {controller.Id}, or the existing systemcontroller is already registered."
            );
            return;
        }

        _registeredInputSystems[controller.Id] = controller;
        if (activeOnRegistered)
            ActivateSystem(controller.Id);
        else
            controller.DisableInputSystem();
    }

    /// <summary>A controller that was refused for its name leaves the holder of that name alone.</summary>
    public static void DeregisterSystem(IInputSystemController controller)
    {
        if (_registeredInputSystems.GetValueOrDefault(controller.Id) == controller)
            DeregisterSystem(controller.Id);
    }

    public static void DeregisterSystem(string id)
    {
        if (!_registeredInputSystems.Remove(id, out var controller) || CurrentSystemId != id)
            return;
        controller.DisableInputSystem();
        FallBack();
    }

    public static void ActivateSystem(string id)
    {
        if (!_registeredInputSystems.TryGetValue(id, out var controller) || CurrentSystemId == id)
            return;
        CurrentSystem?.DisableInputSystem();
        Push(controller);
    }

    public static void DeactivateCurrentSystem()
    {
        if (_idStack.Count == 0)
            return;
        CurrentSystem?.DisableInputSystem();
        _idStack.Pop();
        FallBack();
    }

    public static void DisableCurrentSystemAndEnableDefault()
    {
        CurrentSystem?.DisableInputSystem();
        _idStack.Clear();
        FallBack();
    }

    private static bool IsRegistered(IInputSystemController controller) =>
        _registeredInputSystems.ContainsKey(controller.Id) || _registeredInputSystems.ContainsValue(controller);

    private static void Push(IInputSystemController controller)
    {
        controller.EnableInputSystem();
        _idStack.Push(controller.Id);
    }

    private static void FallBack()
    {
        while (_idStack.Count > 0 && CurrentSystem == null)
            _idStack.Pop();
        if (CurrentSystem is { } below)
            below.EnableInputSystem();
        else if (Own.DefaultInputSystem.IsAlive())
            Push(Own.DefaultInputSystem);
    }
}
