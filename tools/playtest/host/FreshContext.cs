using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;

namespace Tumblix.Playtest;

/// <summary>A load context in which the engine, the framework and the game have fresh statics.</summary>
public sealed class FreshContext : AssemblyLoadContext
{
    private static readonly string[] OwnAssemblies = ["Engine", "Kelzo", "Tumblix"];

    /// <summary>
    /// Calls a static method in a context of its own, and returns its answer. Only .NET's own types cross from one
    /// context to another, so the question and the answer travel as JSON.
    /// </summary>
    public static TAnswer Ask<TQuestion, TAnswer>(Func<string, string> method, TQuestion question)
    {
        var counterpart = new FreshContext().Counterpart(method.Method).CreateDelegate<Func<string, string>>();
        return JsonSerializer.Deserialize<TAnswer>(counterpart(JsonSerializer.Serialize(question)))!;
    }

    /// <summary>The same method, as this context has it.</summary>
    public MethodInfo Counterpart(MethodInfo method) =>
        (MethodInfo)
            LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName name) =>
        OwnAssemblies.Contains(name.Name!.Split('.')[0])
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;
}
