using System.Runtime.InteropServices;
using Tumblix.Desktop;

namespace Tumblix.Tests;

/// <summary>
/// The tests that open a window with OpenGL take turns: the video system and the display that draws are one for the
/// whole process.
/// </summary>
[CollectionDefinition(nameof(OneWindowAtATime))]
public sealed class OneWindowAtATime;

/// <summary>Needs an X display: the real window's check runs it there.</summary>
[Trait("Category", "Display")]
public sealed class DisplayComplaintsTests
{
    private const string X11 = "libX11.so.6";

    // No window of this connection, nor of any other yet.
    private const nuint NoSuchWindow = 0x1fffffff;

    [OnDisplay]
    public void A_request_about_a_window_that_has_gone_is_heard_and_the_process_goes_on()
    {
        var display = XOpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            DisplayComplaints.Take();
            var before = DisplayComplaints.Heard;

            // Left to Xlib, the refusal ends the test run here.
            _ = XMapWindow(display, NoSuchWindow);
            _ = XSync(display, 0);

            Assert.Equal(before + 1, DisplayComplaints.Heard);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XMapWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    internal sealed class OnDisplayAttribute : FactAttribute
    {
        public OnDisplayAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                Skip = NoDisplay;
        }
    }

    private const string NoDisplay = "There is no X display here.";
}
