using Engine.Platform;

namespace Kelzo.Permissions;

/// <summary>The bridge to the permissions plug-in, which knows each media type by its name.</summary>
internal static class AndroidPermissionsWorker
{
    public static bool CheckPermission(PermissionMediaType mediaType) =>
        Plugins.Permissions.IsGranted(mediaType.ToString());

    public static void RequestPermission(PermissionMediaType mediaType, Action answered) =>
        Plugins.Permissions.Request(mediaType.ToString(), _ => answered());

    public static bool AreRequiredPermissionsGranted() => Plugins.Permissions.AreRequiredGranted;
}
