namespace Kelzo.Permissions;

/// <summary>What a run-time permission can be asked for.</summary>
public enum PermissionMediaType
{
    Camera,
    Mic,
    Contacts,
    Location,
    Phone,
    Sensors,
    Sms,
    Storage,
    Photo,
}
