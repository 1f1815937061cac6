/*
 * Converts names by their word boundaries, underscores on one side and capitals on the other.
 */
using System.Text;

namespace Kelzo.Extensions;

/// <summary>Between the names of enumeration members (AIR_STRIKE) and of assets (AirStrike).</summary>
public static class EnumExtensions
{
    /// <summary>
    /// Empty pieces are dropped before word[0] is read, so doubled or outer underscores do no harm.
    /// </summary>
    public static string EnumToAssetName(this string s) =>
        string.Concat(
            s.ToLowerInvariant()
                .Split('_', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => char.ToUpperInvariant(word[0]) + word[1..])
        );

    public static string AssetNameToEnum(this string s)
    {
        var name = new StringBuilder();
        for (var i = 0; i < s.Length; i++)
        {
            // A break comes only after a letter: AirStrike22 becomes AIR_STRIKE_22, and UFO
            // becomes U_F_O.
            if (i > 0 && char.IsLetter(s[i - 1]) && (!char.IsLetter(s[i]) || char.IsUpper(s[i])))
                name.Append('_');
            name.Append(char.ToUpperInvariant(s[i]));
        }
        return name.ToString();
    }
}
