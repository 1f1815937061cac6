using System.Runtime.InteropServices;
using System.Text;

namespace Tumblix.Desktop;

/// <summary>
/// The system libraries that the game needs on Linux and does not bring: ICU and OpenSSL, without which the runtime
/// itself ends the process (ICU at the first comparison of text, before anything could say why), and the X11 client
/// libraries, without which SDL finds no way to a display that is there (and without XRandR its message box ends the
/// process). They are looked for before anything else
/// runs, and each one that is missing is named in a sentence with the package that brings it.
/// </summary>
internal static class LinuxLibraries
{
    // The same names and versions that the runtime tries, newest first.
    private const int NewestIcu = 99;
    private const int OldestIcu = 50;

    private const string Name = "Tumblix";

    /// <summary>What is missing, a sentence each; none where everything is there.</summary>
    /// <param name="loads">Whether a library of that file name can be loaded.</param>
    /// <param name="variable">An environment variable's value.</param>
    internal static List<string> Missing(Func<string, bool> loads, Func<string, string?> variable)
    {
        var missing = new List<string>();
        if (
            variable("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT") is not ("1" or "true" or "True" or "TRUE")
            && !HasIcu(loads)
        )
            missing.Add(
                $"{Name} needs ICU, the library that knows the world's languages (libicuuc), and this system lacks it: "
                    + "on Debian or Ubuntu install libicu72 or the libicu of your release (apt-cache search '^libicu[0-9]'), "
                    + "on Fedora libicu."
            );
        if (!loads("libssl.so.3") && !loads("libssl.so.1.1"))
            missing.Add(
                $"{Name} needs OpenSSL 3 (libssl.so.3), and this system lacks it: on Debian or Ubuntu install libssl3, "
                    + "on Fedora openssl-libs."
            );
        if (NeedsX11(loads, variable) && MissingX11(loads) is { Length: > 0 } x11)
            missing.Add(
                $"{Name} needs the X11 libraries {x11} to open its window on this display, and this system lacks "
                    + "them: on Debian or Ubuntu install libx11-6, libxext6 and libxrandr2, on Fedora libX11, libXext "
                    + "and libXrandr."
            );
        return missing;
    }

    /// <summary>The missing libraries of this system, told on the error output and, where one can be shown, in a box.</summary>
    /// <returns>Whether anything is missing, and the game cannot start.</returns>
    public static bool Report()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var missing = Missing(Loads, Environment.GetEnvironmentVariable);
        if (missing.Count == 0)
            return false;

        var message = string.Join(" ", missing);
        // Written as bytes: without ICU the console's own encoding cannot be found.
        using (var error = Console.OpenStandardError())
            error.Write(Encoding.UTF8.GetBytes(message + "\n"));
        if (!NeedsX11(Loads, Environment.GetEnvironmentVariable) || MissingX11(Loads).Length == 0)
        {
            // SDL's name would be looked up in ways that compare text, which without ICU ends the process.
            NativeLibrary.SetDllImportResolver(typeof(SDL3).Assembly, FindBesideProgram);
            SystemMessage.ShowProblem(message, Name);
        }
        return true;
    }

    private static bool Loads(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle))
            return false;
        NativeLibrary.Free(handle);
        return true;
    }

    private static bool HasIcu(Func<string, bool> loads)
    {
        if (loads("libicuuc.so"))
            return true;
        // Numbers are written by hand, for formatting one asks the culture, which is what ICU would tell.
        for (var version = NewestIcu; version >= OldestIcu; version--)
            if (loads("libicuuc.so." + (char)('0' + version / 10) + (char)('0' + version % 10)))
                return true;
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

    private static string MissingX11(Func<string, bool> loads) =>
        string.Join(", ", new[] { "libX11.so.6", "libXext.so.6", "libXrandr.so.2" }.Where(library => !loads(library)));

    private static bool IsSet(string? value) => !string.IsNullOrEmpty(value) && value != "0";

    private static nint FindBesideProgram(string library, System.Reflection.Assembly _, DllImportSearchPath? __) =>
        NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "lib" + library + ".so"), out var handle)
            ? handle
            : 0;
}
