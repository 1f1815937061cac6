namespace Kelzo.KelzoNetwork.Hub.Configurations;

/// <summary>The kinds of hub popup. The names go out in telemetry.</summary>
public enum eLayout
{
    VideoPopup,
    ImagePopup,
    LargeIcons,
}
