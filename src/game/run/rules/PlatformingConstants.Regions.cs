public static partial class PlatformingConstants
{
    /// <summary>
    /// The backdrop for each region, two regions to each location. NONE has no entry, so looking it
    /// up by index throws and callers must rule it out first.
    /// </summary>
    public static readonly IReadOnlyDictionary<eCharacter, eLocation> CHARACTER_REGION_TO_LOCATION = new Dictionary<
        eCharacter,
        eLocation
    >
    {
        [eCharacter.WISPRA] = eLocation.RESIDENTIAL,
        [eCharacter.TALVIK] = eLocation.RESIDENTIAL,
        [eCharacter.TAMSEL] = eLocation.FARM,
        [eCharacter.BRENLO] = eLocation.FARM,
        [eCharacter.ORVELLA] = eLocation.CITY,
        [eCharacter.CORVANE] = eLocation.CITY,
    }.AsReadOnly();
}
