using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading;

namespace Tumblix.Desktop;

/// <summary>
/// The system libraries that the game needs on Linux and does not bring: ICU and OpenSSL, without which the runtime
/// itself ends the process (ICU at the first comparison of text, before anything could say why), and the X11 client
/// libraries, without which SDL finds no way to a display that is there (and without XRandR its message box ends the
/// process). They are looked for before anything else
/// runs, and each one that is missing is named in a sentence with the package that brings it.
/// </summary>
internal static unsafe class LinuxLibraries
{
    // The same names and versions that the runtime tries, newest first.
    private const int NewestIcu = 99;
    private const int OldestIcu = 50;

    internal const string Name = "Tumblix";

    /// <summary>What is missing, a sentence each in the texts' language; none where everything is there.</summary>
    /// <param name="loads">Whether a library of that file name can be loaded.</param>
    /// <param name="variable">An environment variable's value.</param>
    internal static List<string> Missing(Func<string, bool> loads, Func<string, string?> variable, EarlyTexts texts)
    {
        var missing = new List<string>();
        if (
            variable("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT") is not ("1" or "true" or "True" or "TRUE")
            && !HasIcu(loads)
        )
            missing.Add(
                texts.Get(
                    "MISSING_ICU_MSG",
                    "{0} needs ICU, the library that knows the world's languages (libicuuc), and this system lacks it: "
                        + "on Debian or Ubuntu install libicu72 or the libicu of your release (apt-cache search "
                        + "'^libicu[0-9]'), on Fedora libicu.",
                    Name
                )
            );
        if (!HasOpenSsl(loads))
            missing.Add(
                texts.Get(
                    "MISSING_OPENSSL_MSG",
                    "{0} needs OpenSSL 3 (libssl.so.3), and this system lacks it: on Debian or Ubuntu install libssl3, "
                        + "on Fedora openssl-libs.",
                    Name
                )
            );
        if (NeedsX11(loads, variable) && X11Lacked(loads) is { Length: > 0 } x11)
            missing.Add(
                x11.Length == 1
                    ? texts.Get(
                        "MISSING_X11_LIBRARY_MSG",
                        "{0} needs the X11 library {1} to open its window on this display, and this system lacks it: "
                            + "on Debian or Ubuntu install {2}, on Fedora {3}.",
                        Name,
                        x11[0].File,
                        x11[0].Debian,
                        x11[0].Fedora
                    )
                    : texts.Get(
                        "MISSING_X11_LIBRARIES_MSG",
                        "{0} needs the X11 libraries {1} to open its window on this display, and this system lacks "
                            + "them: on Debian or Ubuntu install {2}, on Fedora {3}.",
                        Name,
                        Listed(texts, x11.Select(library => library.File)),
                        Listed(texts, x11.Select(library => library.Debian)),
                        Listed(texts, x11.Select(library => library.Fedora))
                    )
            );
        return missing;
    }

    /// <summary>The title of the box that tells what is missing.</summary>
    internal static string CannotStart(EarlyTexts texts) => texts.Get("CANNOT_START_TITLE", "{0} cannot start", Name);

    /// <summary>The X11 libraries that cannot be loaded, each with the packages that bring it.</summary>
    private static (string File, string Debian, string Fedora)[] X11Lacked(Func<string, bool> loads) =>
        [
            .. new[]
            {
                ("libX11.so.6", "libx11-6", "libX11"),
                ("libXext.so.6", "libxext6", "libXext"),
                ("libXrandr.so.2", "libxrandr2", "libXrandr"),
            }.Where(library => !loads(library.Item1)),
        ];

    /// <summary>"a, b and c", as the language lists.</summary>
    private static string Listed(EarlyTexts texts, IEnumerable<string> names)
    {
        var all = names.ToList();
        return all.Count == 1
            ? all[0]
            : texts.Get(
                "LIST_LAST_TWO",
                "{0} and {1}",
                string.Join(texts.Get("LIST_SEPARATOR", ", "), all[..^1]),
                all[^1]
            );
    }

    /// <summary>
    /// The missing libraries of this system, told on the error output and, where one can be shown, in a box. Where the
    /// session limits the address space, a library that is there may fail to load for want of room, and the limit is
    /// named instead; so is it when the game later runs out of that room. Where nothing else is missing, OpenSSL is
    /// told of by <see cref="ReportOpenSsl"/>.
    /// </summary>
    /// <returns>Whether anything is missing, and the game cannot start.</returns>
    public static bool Report()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var limit = AddressSpaceLimit(ReadLimits());
        var hasToldOfRoom = 0;
        if (limit is { } limited)
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            {
                for (var error = e.ExceptionObject as Exception; error is not null; error = error.InnerException)
                {
                    // Once, for several threads may run out of room together.
                    if (error is OutOfMemoryException && Interlocked.Exchange(ref hasToldOfRoom, 1) == 0)
                    {
                        Tell(
                            OutOfAddressSpace(limited, "ran out of the room"),
                            showBox: true,
                            CannotStart(EarlyTexts.English)
                        );
                        return;
                    }
                }
            };
        // Only once something is missing, for the language is asked of SDL.
        string? icu = null;
        bool LoadsNotingIcu(string library)
        {
            var loads = OpenSslLater(library);
            if (loads && library.StartsWith("libicuuc.so", StringComparison.Ordinal))
                icu = library;
            return loads;
        }
        if (limit is null && Missing(LoadsNotingIcu, Environment.GetEnvironmentVariable, EarlyTexts.English).Count == 0)
        {
            PointRuntimeAt(icu);
            LookForOpenSslBeside();
            return false;
        }
        if (Missing(Loads, Environment.GetEnvironmentVariable, EarlyTexts.English).Count == 0)
            return false;
        return TellMissing(limit);
    }

    private static bool TellMissing(long? limit)
    {
        var texts = limit is null ? EarlyTexts.OfSystem() : EarlyTexts.English;
        var missing = Missing(Loads, Environment.GetEnvironmentVariable, texts);
        Tell(
            limit is { } bytes
                ? OutOfAddressSpace(bytes, "cannot load the libraries that it needs in the room")
                : string.Join(texts.Get("SENTENCE_SEPARATOR", " "), missing),
            showBox: !NeedsX11(Loads, Environment.GetEnvironmentVariable) || X11Lacked(Loads).Length == 0,
            CannotStart(texts)
        );
        return true;
    }

    // OpenSSL is first needed once the launch reads the progress, and it takes the longest of them all to load: where
    // nothing else is missing, it is looked for on a thread of its own while the launch is begun, and told of as the
    // others would have been before anything needs it.
    private static ManualResetEventSlim? _openSslLookedFor;
    private static bool _hasOpenSsl;

    private static bool OpenSslLater(string library) => IsOpenSsl(library) || Loads(library);

    private static void LookForOpenSslBeside()
    {
        var looked = new ManualResetEventSlim();
        _openSslLookedFor = looked;
        void Look()
        {
            _hasOpenSsl = HasOpenSsl(Loads);
            looked.Set();
        }
        if (!LargeBlocks.StartOnThreadOfItsOwn(Look))
            Look();
    }

    /// <summary>
    /// Before the launch goes on to anything that needs OpenSSL: whether it was looked for beside the launch and is
    /// missing, which is then told as any missing library is, and the game cannot start.
    /// </summary>
    public static bool ReportOpenSsl()
    {
        if (Interlocked.Exchange(ref _openSslLookedFor, null) is not { } looked)
            return false;
        looked.Wait();
        return !_hasOpenSsl && TellMissing(limit: null);
    }

    /// <summary>A library is missing, which has been told: the game cannot start.</summary>
    internal sealed class MissingException() : Exception("A library that the game needs is missing.");

    private static bool HasOpenSsl(Func<string, bool> loads) => loads("libssl.so.3") || loads("libssl.so.1.1");

    private static bool IsOpenSsl(string library) => library.StartsWith("libssl.so.", StringComparison.Ordinal);

    // The runtime looks for ICU again the first time that it compares text, trying every version from the newest that
    // it knows, each in every folder of the loader's, on the thread that is about to ask for the display. Told the
    // version that is loaded, it takes that at once; where the version cannot be told, or is already set, it looks as
    // ever, and with a version that it cannot use it looks as ever too.
    private const string IcuVersionVariable = "DOTNET_ICU_VERSION_OVERRIDE";

    private static void PointRuntimeAt(string? icu)
    {
        if (
            icu is null
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(IcuVersionVariable))
            || IcuVersion(icu) is not { } version
        )
            return;
        var name = Encoding.UTF8.GetBytes(IcuVersionVariable + "\0");
        var value = Encoding.UTF8.GetBytes(version + "\0");
        fixed (
            byte* named = name,
                told = value
        )
            _ = ((delegate* unmanaged<byte*, byte*, int, int>)CFunction("setenv"))(named, told, 0);
    }

    /// <summary>The major version of the ICU loaded by that name: from the name, or else from its functions' suffix.</summary>
    internal static string? IcuVersion(string icu, Func<string, bool>? exports = null)
    {
        const string Prefix = "libicuuc.so.";
        if (icu.StartsWith(Prefix, StringComparison.Ordinal))
            return icu[Prefix.Length..];
        if (exports is null)
        {
            if (!NativeLibrary.TryLoad(icu, out var library))
                return null;
            exports = symbol => NativeLibrary.TryGetExport(library, symbol, out _);
        }
        for (var version = NewestIcu; version >= OldestIcu; version--)
        {
            var number = Digits((ulong)version);
            if (exports("u_getVersion_" + number))
                return number;
        }
        return null;
    }

    /// <summary>The soft limit of the address space in bytes, from the text of /proc/self/limits; none where there is none.</summary>
    internal static long? AddressSpaceLimit(string limits)
    {
        const string Label = "Max address space";
        foreach (var line in limits.Split('\n'))
        {
            if (!line.StartsWith(Label, StringComparison.Ordinal))
                continue;
            var soft = line[Label.Length..].TrimStart();
            long bytes = 0;
            var digits = 0;
            // Read by hand, for parsing a number asks the culture.
            for (; digits < soft.Length && soft[digits] is >= '0' and <= '9'; digits++)
                bytes = bytes * 10 + (soft[digits] - '0');
            return digits > 0 ? bytes : null;
        }
        return null;
    }

    internal static string OutOfAddressSpace(long bytes, string what) =>
        Name
        + " "
        + what
        + " that this session allows it, "
        + Digits((ulong)bytes >> 20)
        + " MB of address space (ulimit -v): start it from a session without that limit (ulimit -v unlimited).";

    /// <summary>A number written by hand, for formatting one asks the culture, which is what ICU would tell.</summary>
    internal static string Digits(ulong number)
    {
        var digits = new StringBuilder();
        do
        {
            digits.Insert(0, (char)('0' + (int)(number % 10)));
            number /= 10;
        } while (number > 0);
        return digits.ToString();
    }

    private static string ReadLimits()
    {
        try
        {
            return File.ReadAllText("/proc/self/limits");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>Tells on the error output, and in a box where asked and where one can be shown.</summary>
    internal static void Tell(string message, bool showBox, string title)
    {
        // Written as bytes straight to the error output: where the session's language names its character set, the
        // console asks ICU for its encoding, which without ICU ends the process; and the console would first open a
        // file of its own, which may be one too many.
        // The marks between the words of a language written without blanks are for the box, where a line may break.
        var bytes = Encoding.UTF8.GetBytes(message.Replace("\u200B", "") + "\n");
        fixed (byte* start = bytes)
        {
            for (var written = 0; written < bytes.Length; )
            {
                var step = ((delegate* unmanaged<int, byte*, nuint, nint>)CFunction("write"))(
                    ErrorOutput,
                    start + written,
                    (nuint)(bytes.Length - written)
                );
                if (step <= 0)
                    break;
                written += (int)step;
            }
        }
        if (!showBox)
            return;
        try
        {
            ShowBox(message, title);
        }
        catch (FileNotFoundException)
        {
            // Too few files are allowed for the runtime to open SDL's assembly: the error output has to do.
        }
    }

    // Apart, for compiling a method loads the assemblies that it names, and SDL's may be one file too many.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowBox(string message, string title)
    {
        // SDL's name would be looked up in ways that compare text, which without ICU ends the process. So it is
        // opened beside the program, where the published game has it, and where even that cannot be done (with too
        // few files allowed) there is no box.
        var beside = Path.Combine(AppContext.BaseDirectory, "libSDL3.so");
        if (File.Exists(beside) && !NativeLibrary.TryLoad(beside, out _))
            return;
        NativeLibrary.SetDllImportResolver(typeof(SDL3).Assembly, FindBesideProgram);
        SystemMessage.ShowProblemTitled(message, title);
    }

    private const int ErrorOutput = 2;

    /// <summary>
    /// A function of the C library, called through its address: the runtime finds the library of a declared import
    /// by trying variations of its name with a comparison that ignores case, which asks ICU, and ICU that is missing
    /// or that cannot be opened ends the process. Loaded by its file's name, the library is only opened.
    /// </summary>
    internal static nint CFunction(string name) => NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), name);

    private static bool Loads(string library) => NativeLibrary.TryLoad(library, out _);

    private static bool HasIcu(Func<string, bool> loads)
    {
        if (loads("libicuuc.so"))
            return true;
        for (var version = NewestIcu; version >= OldestIcu; version--)
        {
            var number = Digits((ulong)version);
            if (!loads("libicuuc.so." + number))
                continue;
            // Its other half, for the runtime to find loaded too.
            loads("libicui18n.so." + number);
            return true;
        }
        return false;
    }

    // Under Wayland SDL needs none of them; with no display at all the window says so itself.
    private static bool NeedsX11(Func<string, bool> loads, Func<string, string?> variable) =>
        IsSet(variable("DISPLAY"))
        && !(
            IsSet(variable("WAYLAND_DISPLAY"))
            && IsSet(variable("XDG_RUNTIME_DIR"))
            && loads("libwayland-client.so.0")
            && loads("libxkbcommon.so.0")
        );

    private static bool IsSet(string? value) => !string.IsNullOrEmpty(value) && value != "0";

    private static nint FindBesideProgram(string library, System.Reflection.Assembly _, DllImportSearchPath? __) =>
        NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "lib" + library + ".so"), out var handle)
            ? handle
            : 0;
}
