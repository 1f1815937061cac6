/*
 * Turns the manifest manager's progress, a fraction, into a percentage text and hands both to the
 * shared bar, in a window shown only while a bulk request is downloading.
 */
using System.Globalization;
using Engine.Ui;
using Kelzo.Downloads.Manifest;

namespace Kelzo.Downloads.Debug;

/// <summary>A bar across the top of a developer screen while the content manifest's files download.</summary>
public class ManifestProgressDisplay : GuiPanel
{
    private const float Margin = 16;
    private const float Height = 90;

    private Rect _area = new(Margin, Margin, Gui.PageSize.X - 2 * Margin, Height);
    /// <summary>
    /// No progress from 0 up gives -1, so the first draw builds the text.
    /// </summary>
    private int _shownPercent = -1;
    private string _text = "";

    public string Text => _text;

    protected override bool IsShown => ManifestManager.BulkRequest is { IsDownloading: true };

    protected override void Describe(Gui gui)
    {
        // The cast cuts the fraction off: 0.999 shows as 99%.
        var percent = (int)(ManifestManager.UpdateProgress * 100);
        if (percent != _shownPercent)
            (_shownPercent, _text) = (percent, string.Format(CultureInfo.InvariantCulture, "{0}%", percent));
        using (gui.Window(ref _area, "Content download"))
            ProgressBar.Draw(gui, ManifestManager.UpdateProgress, _text, _area.Width, Gui.PageSize.Y);
    }
}
