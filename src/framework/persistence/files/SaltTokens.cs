namespace Kelzo.Saving;

/// <summary>The secret around every signed text. Changing either setting voids the save files made before.</summary>
public static class SaltTokens
{
    public static string Prefix => HostSettings.Text("SaveSaltPrefix", "q7Lm2Vx9TbK4eRz1");
    public static string Suffix => HostSettings.Text("SaveSaltSuffix", "Hn5cW8yD3sPa6JuF");
}
