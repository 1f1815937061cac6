using System.Text;

namespace Tumblix.Desktop;

/// <summary>
/// The system's own message box, for what must reach someone who started the game from a menu and sees no
/// terminal. It needs no window of ours and waits until it is dismissed.
/// </summary>
internal static unsafe class SystemMessage
{
    // Some systems draw the box as wide as its longest line.
    private const int LineLength = 72;

    /// <summary>Answers false where the system has no way to show one (no display, for instance).</summary>
    public static bool ShowProblem(string message) => ShowProblem(message, AppInfo.Name);

    /// <param name="name">The game's, where nothing of it may be read yet.</param>
    public static bool ShowProblem(string message, string name) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{name} cannot start", Wrap(message), null);

    /// <summary>A warning for someone who is about to leave the game; false where none can be shown.</summary>
    public static bool ShowWarning(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, AppInfo.Name, Wrap(message), null);

    internal static string Wrap(string text)
    {
        var wrapped = new StringBuilder();
        var lineStart = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (wrapped.Length > lineStart && wrapped.Length - lineStart + 1 + word.Length > LineLength)
            {
                wrapped.Append('\n');
                lineStart = wrapped.Length;
            }
            else if (wrapped.Length > lineStart)
                wrapped.Append(' ');
            wrapped.Append(word);
        }
        return wrapped.ToString();
    }
}
