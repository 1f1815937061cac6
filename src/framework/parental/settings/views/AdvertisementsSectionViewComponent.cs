using Engine.Ui;
using Kelzo.Flow;

namespace Kelzo.Settings.Views.ViewComponents;

/// <summary>Shows the ads row again whenever the screen has focus; the row then hides itself where it must.</summary>
public class AdvertisementsSectionViewComponent : ViewComponent
{
    internal UiRect? _sectionContainer;

    public override void OnFocusGain() => _sectionContainer.IfAlive()?.SceneObject.SetActive(true);
}
