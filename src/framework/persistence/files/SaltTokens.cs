namespace Kelzo.Saving;

/// <summary>The secret around every signed text. Changing either setting voids the save files made before.</summary>
public static class SaltTokens
{
    public static string Prefix => HostSetting.SaveSaltPrefix.Value;
    public static string Suffix => HostSetting.SaveSaltSuffix.Value;
}
