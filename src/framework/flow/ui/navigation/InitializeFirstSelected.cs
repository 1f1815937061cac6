using Engine.Ui;
using Kelzo.Platforms;
using Kelzo.UI.Utilities;

namespace Kelzo.UI.Navigation;

/// <summary>Sees to it that no control starts highlighted, except on a television.</summary>
public class InitializeFirstSelected : Component
{
    protected override void WhenWoken()
    {
        if (Get<EventSystem>() is { } eventSystem && PlatformUtility.GetTargetPlatform() != PlatformType.TvOS)
            eventSystem.Selected = eventSystem.FirstSelected = null;
    }
}
