namespace Kelzo.Assets;

/// <summary>What becomes of a handle's errors: they are thrown, unless a preference says only to log them.</summary>
public static class AssetExceptions
{
    public static bool IsThrowEnabled
    {
        get => Preferences.GetInt(Keys.ThrowEnabledKey, 1) == 1;
        set => Preferences.Set(Keys.ThrowEnabledKey, value ? 1 : 0);
    }

    public static void Handle(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (IsThrowEnabled)
            throw exception;
        Log.Exception(exception);
    }

    public static class Keys
    {
        public const string ThrowEnabledKey = "Kelzo.Assets.AssetExceptions.Is_THROW_ENABLED";
    }
}
