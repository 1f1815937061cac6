using System.Diagnostics.CodeAnalysis;

namespace Kelzo.Initialization;

/// <summary>Starts one framework module. An error becomes one log line and a failure report.</summary>
public abstract class ModuleInitializer : ScriptableInitializer
{
    /// <summary>Modules that must have succeeded before this one starts. They are tested, never started.</summary>
    public List<ModuleInitializer?> Dependencies { get; internal set; } = [];

    public override bool IsInitialized => base.IsInitialized && IsModuleInitialized();

    public virtual bool IsEnabled => true;

    public static bool IsInitializationComplete(IEnumerable<ModuleInitializer?>? list) => !GetUninitialized(list).Any();

    public static IEnumerable<ModuleInitializer> GetUninitialized(IEnumerable<ModuleInitializer?>? list) =>
        Present(list).Where(module => !module.IsInitialized);

    public static IEnumerable<string> GetTypeNames(IEnumerable<ModuleInitializer?>? list) =>
        Present(list).Select(module => module.GetType().Name);

    public override void Initialize()
    {
        try
        {
            if (!IsInitializationComplete(Dependencies))
                Fail(
                    $"Uninitialized dependencies ({string.Join(", ", GetTypeNames(GetUninitialized(Dependencies)))})."
                );

            if (IsInitialized)
                OnSuccess();
            else if (IsEnabled)
                InitializeModule();
            else
                Fail("Module is disabled.");
        }
        catch (Exception exception)
        {
            if (HaltOnFailure)
                Log.Exception(exception);
            else
                Log.Warning(exception.ToString());
            OnFailure();
        }
    }

    /// <summary>Does the module's work and calls <c>OnSuccess</c> or <c>OnFailure</c>, at once or later.</summary>
    protected abstract void InitializeModule();

    protected abstract bool IsModuleInitialized();

    [DoesNotReturn]
    protected void Fail(string? reason = null) =>
        throw new ApplicationException(string.IsNullOrEmpty(reason) ? GetType().Name : $"{GetType().Name}: {reason}");

    private static IEnumerable<ModuleInitializer> Present(IEnumerable<ModuleInitializer?>? list) =>
        list?.OfType<ModuleInitializer>().Where(module => module.IsAlive()) ?? [];
}

/// <summary>A module with options: its entry in the framework settings, or the defaults when it has none.</summary>
public abstract class ModuleInitializer<T> : ModuleInitializer
    where T : ModuleSettings, new()
{
    public T Settings { get; private set; } = null!;

    public override bool IsEnabled => IsModuleEnabled(Settings);

    public static bool IsModuleEnabled(T? settings, bool defaultValue = true) =>
        settings.IfAlive()?.IsEnabled ?? defaultValue;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Settings = FrameworkSettings.Instance?.Get<T>() ?? Create<T>();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Settings = null!;
    }
}
