using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>Reads a module's "Attributes". An absent key gives none; a value of the wrong type is a format error.</summary>
internal static class AttributeValues
{
    extension(Hashtable hash)
    {
        public float? Number(string key) =>
            hash[key] switch
            {
                null => null,
                double value when float.IsFinite((float)value) => (float)value,
                _ => throw new FormatException($"The attribute \"{key}\" must be a number."),
            };

        public int? Integer(string key) => (int?)hash.Number(key);

        public bool? Flag(string key) => hash.Number(key) is { } value ? value == 1 : null;

        /// <summary>Grid units as world units.</summary>
        public float? Units(string key) => hash.Number(key) * PlatformingConstants.GAP_UNIT_WIDTH;

        /// <summary>Storeys as world units.</summary>
        public float? Storeys(string key) => hash.Number(key) * PlatformingConstants.STOREY_HEIGHT;
    }
}
