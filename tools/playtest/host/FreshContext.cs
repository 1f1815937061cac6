using System.Reflection;
using System.Runtime.Loader;

namespace Tumblix.Playtest;

/// <summary>A load context in which the engine, the framework and the game have fresh statics.</summary>
public sealed class FreshContext : AssemblyLoadContext
{
    private static readonly string[] OwnAssemblies = ["Engine", "Kelzo", "Tumblix"];

    /// <summary>The same method, as this context has it.</summary>
    public MethodInfo Counterpart(MethodInfo method) =>
        (MethodInfo)
            LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName name) =>
        OwnAssemblies.Contains(name.Name!.Split('.')[0])
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;
}
