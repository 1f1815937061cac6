/*
 * Writes values as JSON into the StringBuilder that JSONEncode hands over. TryWriteValue chooses
 * by runtime type, and objects and arrays call it again for their contents, one level deeper. An
 * unsupported type or too deep a nesting gives false, which the callers pass up at once. The text
 * written so far stays in the builder, and JSONEncode returns null instead of it.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Kelzo.Json;

public static partial class KelzoJson
{
    private sealed class Writer(StringBuilder text, bool sortKeys)
    {
        private const string Separator = ", ";

        // One collation for every locale: sorted text is compared and signed.
        private static readonly StringComparer s_keyOrder = StringComparer.InvariantCulture;

        public bool TryWriteValue(object? value, int depth)
        {
            switch (value)
            {
                case null:
                    text.Append("null");
                    return true;
                // A decimal goes out as quoted text, so the reader gives it back as a string, not
                // a double.
                case string or char or decimal:
                    WriteString(Convert.ToString(value, CultureInfo.CurrentCulture)!);
                    return true;
                case bool flag:
                    text.Append(flag ? "true" : "false");
                    return true;
                // Enums go out as their number, not their name. All of these become doubles, the
                // reader's one number type.
                case Enum or sbyte or byte or short or ushort or int or uint or long or ulong or float or double:
                    WriteNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                    return true;
                case Hashtable or Dictionary<string, string> or Dictionary<string, object>:
                    return TryWriteObject(MembersOf((IDictionary)value), depth);
                // Must precede the IList case: such a list is one too and would be taken for an
                // array of pairs.
                case List<KeyValuePair<string, object?>> members:
                    return TryWriteObject(members, depth);
                case IList or ISet<string>:
                    return TryWriteArray((IEnumerable)value, depth);
                default:
                    return false;
            }
        }

        /// <summary>
        /// The list is a copy, so sorting it leaves the map alone. A key that is no string throws.
        /// </summary>
        private static List<KeyValuePair<string, object?>> MembersOf(IDictionary map)
        {
            var members = new List<KeyValuePair<string, object?>>(map.Count);
            foreach (DictionaryEntry entry in map)
                members.Add(new((string)entry.Key, entry.Value));
            return members;
        }

        private bool TryWriteObject(List<KeyValuePair<string, object?>> members, int depth)
        {
            // The limit matches the reader's: the root is at depth 0, so 256 nested containers are
            // written and the 257th is refused.
            if (depth == MaxDepth)
                return false;
            if (sortKeys)
                members.Sort((a, b) => s_keyOrder.Compare(a.Key, b.Key));

            text.Append('{');
            // Empty before the first member only, so that no comma leads or trails.
            var separator = "";
            foreach (var (key, value) in members)
            {
                text.Append(separator);
                separator = Separator;
                WriteString(key);
                text.Append(':');
                if (!TryWriteValue(value, depth + 1))
                    return false;
            }
            text.Append('}');
            return true;
        }

        private bool TryWriteArray(IEnumerable items, int depth)
        {
            if (depth == MaxDepth)
                return false;

            text.Append('[');
            var separator = "";
            foreach (var item in items)
            {
                text.Append(separator);
                separator = Separator;
                if (!TryWriteValue(item, depth + 1))
                    return false;
            }
            text.Append(']');
            return true;
        }

        private void WriteString(string value)
        {
            text.Append('"');
            foreach (var c in value)
            {
                _ = c switch
                {
                    '\b' => text.Append(@"\b"),
                    '\t' => text.Append(@"\t"),
                    '\n' => text.Append(@"\n"),
                    '\f' => text.Append(@"\f"),
                    '\r' => text.Append(@"\r"),
                    '"' or '\\' => text.Append('\\').Append(c),
                    >= ' ' and <= '~' => text.Append(c),
                    _ => text.Append(CultureInfo.InvariantCulture, $@"\u{(int)c:x4}"),
                };
            }
            text.Append('"');
        }

        // 15 digits, else 17, rather than the shortest text: the digits are part of the format.
        private void WriteNumber(double value)
        {
            var invariant = CultureInfo.InvariantCulture;
            var digits = value.ToString("G15", invariant);
            // 15 digits serve only when they read back as the same double: 0.1 stays "0.1", but a
            // third needs 17, "0.33333333333333331".
            text.Append(double.Parse(digits, invariant) == value ? digits : value.ToString("G17", invariant));
        }
    }
}
