using System.Reflection;
using Xunit.Sdk;

namespace Tumblix.Testing;

/// <summary>
/// Runs code in a load context of its own, where the engine, the framework and the game have fresh statics:
/// as good as a new process, and much cheaper.
/// </summary>
public static class Isolation
{
    private const BindingFlags Everything =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// One launch of several in a test. Captured variables go in and come back out, as long as their types
    /// are .NET's own (a folder name, a number, a list of strings).
    /// </summary>
    public static void Run(Action launch) =>
        WithCounterpart(
            new(),
            launch,
            (method, closure) => method.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, null, null)
        );

    /// <summary>Runs a static method that sets the stage for <paramref name="body"/> and then calls it.</summary>
    internal static void Run<TState, TBody>(Action<TState, TBody> stage, TState state, TBody body)
        where TBody : Delegate
    {
        var context = new FreshContext();
        var outer = context.Counterpart(stage.Method);
        WithCounterpart(
            context,
            body,
            (method, closure) =>
            {
                var inner = method.CreateDelegate(outer.GetParameters()[1].ParameterType, closure);
                outer.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [state, inner], null);
            }
        );
    }

    internal static object?[][] Rows(MethodInfo test) =>
        test.GetParameters().Length == 0
            ?
            [
                [],
            ]
            : [.. test.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(test))];

    // The row is made anew inside the context, so that its values may be of the game's own types.
    internal static void RunTest(MethodInfo test, int row)
    {
        var context = new FreshContext();
        var method = context.Counterpart(test);
        using var scope = context.EnterContextualReflection();
        var parameters = method.GetParameters();
        var values = new ReflectionMethodInfo(method).MethodInfo.ResolveMethodArguments(Rows(method)[row]);
        var arguments = Reflector.ConvertArguments(
            values,
            [.. parameters.Select(parameter => parameter.ParameterType)]
        );

        var fixture = method.IsStatic
            ? null
            : Activator.CreateInstance(
                method.DeclaringType!,
                (Everything & ~BindingFlags.Static) | BindingFlags.DoNotWrapExceptions,
                null,
                null,
                null
            );
        var failures = new ExceptionAggregator();
        failures.Run(() =>
            (method.Invoke(fixture, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)
                ?.GetAwaiter()
                .GetResult()
        );
        failures.Run(() => (fixture as IDisposable)?.Dispose());
        if (failures.ToException() is { } failure)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    private static void WithCounterpart(FreshContext context, Delegate code, Action<MethodInfo, object?> run)
    {
        var method = context.Counterpart(code.Method);
        var closure = code.Target is null ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        CarryOver(code.Target, closure);
        try
        {
            run(method, closure);
        }
        finally
        {
            CarryOver(closure, code.Target);
        }
    }

    private static void CarryOver(object? from, object? to)
    {
        if (from is null || to is null)
            return;
        foreach (var source in from.GetType().GetFields(Everything & ~BindingFlags.Static))
        {
            var target = to.GetType().GetField(source.Name, Everything)!;
            if (target.FieldType == source.FieldType && !source.FieldType.IsAssignableTo(typeof(Delegate)))
                target.SetValue(to, source.GetValue(from));
        }
    }
}
