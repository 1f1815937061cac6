namespace Kelzo.Permissions;

/// <summary>Where a permission stands. The numbers are saved.</summary>
public enum PermissionStatusType
{
    Unrestricted = -1,
    Unknown = 0,
    Granted = 1,
    Denied = 2,
    Restricted = 3,
}
