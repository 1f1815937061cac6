using System.Collections.Immutable;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;

namespace Tumblix.Playtest;

/// <summary>
/// A load context that runs the engine, the framework and the game as compiled ahead for this machine, as a player's
/// game has them: the bench times launches and frames in it, which the compiler would otherwise slow the first time
/// that they call each method.
/// </summary>
internal sealed class AheadCode : AssemblyLoadContext
{
    private static readonly ImmutableArray<string> OwnAssemblies = ["Engine", "Kelzo", "Tumblix"];

    /// <summary>
    /// Where the build puts the game's assemblies compiled ahead of time for this machine. Such code serves only the
    /// first load of its file, so each context loads it through links of its own, which go when the process ends.
    /// </summary>
    private const string AheadFolder = "ahead";

    private const string LinksPrefix = "tumblix-links-";

    private static readonly string Links = OwnLinks();

    private readonly System.Threading.Lock _gate = new();
    private string? _links;

    /// <summary>
    /// Calls a static method in a context of its own, and returns its answer. Only .NET's own types cross from one
    /// context to another, so the question and the answer travel as JSON.
    /// </summary>
    /// <exception cref="NotSupportedException">The tool is a native program, which has no assemblies to load.</exception>
    public static TAnswer Ask<TQuestion, TAnswer>(Func<string, string> method, TQuestion question)
    {
        var counterpart = new AheadCode().Counterpart(method.Method).CreateDelegate<Func<string, string>>();
        return PlaytestJson.Read<TAnswer>(counterpart(PlaytestJson.Write(question)));
    }

    /// <summary>
    /// Calls a static method in a context of its own with words, which cross as they are: for a launch that is timed,
    /// which should not count the serializer's first use.
    /// </summary>
    /// <exception cref="NotSupportedException">The tool is a native program, which has no assemblies to load.</exception>
    public static void Run(Action<string[]> method, params string[] words) =>
        new AheadCode().Counterpart(method.Method).CreateDelegate<Action<string[]>>()(words);

    private const string NativeProgram = "A native program has no assemblies to load in a context of their own.";

    /// <summary>The same method, as this context has it.</summary>
    /// <exception cref="NotSupportedException">The tool is a native program, which has no assemblies to load.</exception>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = OnTheRuntime.Justification)]
    private MethodInfo Counterpart(MethodInfo method) =>
        OnTheRuntime.IsIt
            ? (MethodInfo)
                LoadFromAssemblyName(method.Module.Assembly.GetName())
                    .ManifestModule.ResolveMethod(method.MetadataToken)!
            : throw new NotSupportedException(NativeProgram);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = OnTheRuntime.Justification)]
    protected override Assembly? Load(AssemblyName name)
    {
        if (!OnTheRuntime.IsIt)
            return null;
        if (!OwnAssemblies.Contains(name.Name!.Split('.')[0]))
            return null;
        var file = name.Name + ".dll";
        var plain = Path.Combine(AppContext.BaseDirectory, file);
        var compiled = Path.Combine(AppContext.BaseDirectory, AheadFolder, file);
        return LoadFromAssemblyPath(File.Exists(compiled) && IdOf(compiled) == IdOf(plain) ? LinkTo(compiled) : plain);
    }

    // A build that has not compiled this one ahead yet leaves the compiled file of an earlier build there.
    private static Guid IdOf(string assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly));
        var metadata = image.GetMetadataReader();
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid);
    }

    private string LinkTo(string compiled)
    {
        lock (_gate)
        {
            _links ??= Directory.CreateDirectory(Path.Combine(Links, Guid.NewGuid().ToString("N"))).FullName;
            var link = Path.Combine(_links, Path.GetFileName(compiled));
            Link(link, compiled);

            // Stack traces find their line numbers beside the assembly.
            var symbols = Path.ChangeExtension(
                Path.Combine(AppContext.BaseDirectory, Path.GetFileName(compiled)),
                ".pdb"
            );
            if (File.Exists(symbols))
                Link(Path.ChangeExtension(link, ".pdb"), symbols);
            return link;
        }
    }

    // Windows lets only some users make links; a copy serves as well, if more slowly.
    private static void Link(string link, string target)
    {
        if (OperatingSystem.IsWindows())
            File.Copy(target, link);
        else
            File.CreateSymbolicLink(link, target);
    }

    // A test runner may end its process before the process can tidy up, so each process also removes the links of
    // those that are gone.
    private static string OwnLinks()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), LinksPrefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder).AsSpan(LinksPrefix.Length), out var id) && !IsRunning(id))
                RemoveLinks(folder);
        }
        var own = Path.Combine(Path.GetTempPath(), LinksPrefix + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveLinks(own);
        return own;
    }

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    // Another process may be removing the same stale folder, Windows keeps a loaded copy until its process is gone,
    // and another user's folder is not ours to remove: what stays is left to a later sweep.
    private static void RemoveLinks(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException) { }
    }
}
