using Kelzo.Settings.Configurations;
using Kelzo.UI;

namespace Kelzo.Settings.Views.Sections;

/// <summary>The credits, written into the row when it starts to open, once for each document.</summary>
public class CreditsSection : SettingsSection
{
    public KUITextContent? TextContent;

    private string? _pendingContent;

    public override void Initialize(SettingsConfiguration configuration) => _pendingContent = configuration.Credits;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _expandable.IfAlive()?.OpenStarted += OnOpenStarted;
    }

    protected override void WhenDestroyed() => _expandable.IfAlive()?.OpenStarted -= OnOpenStarted;

    private void OnOpenStarted()
    {
        if (_pendingContent == null)
            return;
        TextContent.IfAlive()?.SetContent(_pendingContent);
        _pendingContent = null;
    }
}
