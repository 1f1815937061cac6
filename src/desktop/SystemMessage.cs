using System.Runtime.InteropServices;
using System.Text;

namespace Tumblix.Desktop;

/// <summary>
/// The system's own message box, for what must reach someone who started the game from a menu and sees no
/// terminal. It needs no window of ours and waits until it is dismissed.
/// </summary>
internal static unsafe class SystemMessage
{
    // Some systems draw the box as wide as its longest line: columns of a fixed font, where Chinese takes two.
    private const int LineLength = 72;

    // glibc's categories.
    private const int CharacterTypes = 0;
    private const int AllCategories = 6;
    private const string UnicodeLocale = "C.UTF-8";

    /// <summary>Answers false where the system has no way to show one (no display, for instance).</summary>
    public static bool ShowProblem(string message) => ShowProblemTitled(message, $"{AppInfo.Name} cannot start");

    /// <param name="title">Made by the caller, where nothing of the game may be read yet.</param>
    public static bool ShowProblemTitled(string message, string title) =>
        Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message);

    /// <summary>A warning for someone who is about to leave the game; false where none can be shown.</summary>
    public static bool ShowWarning(string message) =>
        Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, AppInfo.Name, message);

    /// <summary>
    /// Lines of at most <see cref="LineLength"/> columns, broken where the text may break: at blanks, and between
    /// Chinese characters or at the invisible marks that the localization puts between Chinese words, which the box
    /// would otherwise draw as blanks.
    /// </summary>
    internal static string Wrap(string text)
    {
        var wrapped = new StringBuilder();
        var lineStart = 0;
        var lineColumns = 0;
        var start = 0;
        for (var end = 1; end <= text.Length; end++)
        {
            if (end < text.Length && !LineBreaks.AllowedBetween(text[end - 1], text[end]))
                continue;
            var piece = text[start..end];
            start = end;
            var word = piece.TrimEnd();
            if (lineColumns > 0 && lineColumns + Columns(word) > LineLength)
            {
                wrapped.Length = lineStart + TrimmedLength(wrapped, lineStart);
                wrapped.Append('\n');
                (lineStart, lineColumns) = (wrapped.Length, 0);
                piece = piece.TrimStart();
            }
            foreach (var character in piece)
            {
                if (character == LineBreaks.ZeroWidthSpace)
                    continue;
                wrapped.Append(character);
                (lineStart, lineColumns) =
                    character == '\n' ? (wrapped.Length, 0) : (lineStart, lineColumns + Columns(character));
            }
        }
        return wrapped.ToString().TrimEnd();
    }

    private static int Columns(string text)
    {
        var columns = 0;
        foreach (var character in text)
            columns += Columns(character);
        return columns;
    }

    private static int Columns(char character) =>
        character == LineBreaks.ZeroWidthSpace ? 0
        : LineBreaks.IsCjk(character) ? 2
        : 1;

    private static int TrimmedLength(StringBuilder text, int from)
    {
        var length = text.Length - from;
        while (length > 0 && LineBreaks.IsBlank(text[from + length - 1]))
            length--;
        return length;
    }

    private static bool Show(SDL_MessageBoxFlags flags, string title, string message)
    {
        if (!OperatingSystem.IsLinux())
            return SDL_ShowSimpleMessageBox(flags, title, Wrap(message), null);

        // On X11 the box draws its text in the C library's locale, which SDL takes from the environment. Where that
        // names a locale that is not installed, the library stays in plain ASCII, and the box cuts each line at its
        // first letter beyond it: a French or Russian sentence would end in its first word with an accent.
        var before = setlocale(AllCategories, null);
        var kept = before == 0 ? null : Marshal.PtrToStringUTF8(before);
        try
        {
            if (setlocale(AllCategories, "") == 0)
                setlocale(CharacterTypes, UnicodeLocale);
            return SDL_ShowSimpleMessageBox(flags, title, Wrap(message), null);
        }
        finally
        {
            if (kept != null)
                setlocale(AllCategories, kept);
        }
    }

    // The name it answers is the library's own, to be read and never freed. Called through its address, for the box
    // also tells that ICU is missing, and a declared import would ask ICU to find its library.
    private static nint setlocale(int category, string? locale)
    {
        var set = (delegate* unmanaged<int, byte*, nint>)LinuxLibraries.CFunction("setlocale");
        if (locale is null)
            return set(category, null);
        fixed (byte* name = Encoding.UTF8.GetBytes(locale + "\0"))
            return set(category, name);
    }
}
