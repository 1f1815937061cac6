using Engine.Platform;

namespace Kelzo.Saving;

/// <summary>The phone's storage folders, laid out inside the data folder.</summary>
public static class AndroidFileStorage
{
    public const string DebugTag = "AndroidFileStorage";

    public static string InternalFilesPath => GetInternalFilesPath();
    public static string ExternalFilesPath => GetExternalFilesPath();
    public static string PreferredFilesPath => GetPreferredFilesPath();
    public static bool IsExternalStorageWritable => IsPermissionGranted(Permissions.WriteExternalStorage);

    public static string GetDataDirectoryPath() => DataFolder.Root;

    public static string GetInternalFilesPath() => Path.Combine(GetDataDirectoryPath(), "files");

    public static string GetExternalFilesPath() => Path.Combine(GetDataDirectoryPath(), "external");

    public static string GetPreferredFilesPath() => GetInternalFilesPath();

    public static bool FileExists(string path) => Files.Exists(path);

    public static bool IsPermissionGranted(string permission) => Plugins.Permissions.IsGranted(permission);

    public static class Permissions
    {
        public const string WriteExternalStorage = "android.permission.WRITE_EXTERNAL_STORAGE";
    }
}
