/*
 * Builds an object for each character that knows its upgrade levels and how many of them were
 * bought. Reset calls ParseAbilityModifer, which has each level's text parsed into a table and
 * hands the tables, with the saved record, to a data object of the character's own type.
 * GetFlimpModiferData looks that object up afterwards.
 */
using System.Collections;
using Kelzo.Configurations;

// Each character's upgrade levels, from the configuration.
public partial class GameProgressTracker
{
    /// <summary>
    /// Levels count from 0, so Orvella's keys run from OrvellaPowerUp0 to OrvellaPowerUp5.
    /// </summary>
    public const string POWER_UP_CONFIG_KEY = "{0}PowerUp{1}";

    private readonly Dictionary<eCharacter, FlimpSuperPowerModiferData> m_FlimpSuperPowerModiferData = [];

    public T? GetFlimpModiferData<T>(eCharacter character)
        where T : FlimpSuperPowerModiferData
    {
        // A missing character is logged and gives null; a stored object that is not a T gives null
        // without a log entry.
        if (!m_FlimpSuperPowerModiferData.TryGetValue(character, out var data))
            Log.Error("You haven't selected a flimp.");
        return data as T;
    }

    /// <summary>Reads "Key:AbilityTimeAdd,Time:2,Cost:300". A key without a value is dropped; of two equal keys the last counts.</summary>
    private static Hashtable ParsePowerUpConfig(eCharacter character, int level)
    {
        var text = ConfigurationManager.Instance.GetStringValue(
            POWER_UP_CONFIG_KEY.Fill(character.AssetName, level),
            GameConstants.CHARACTER_FLIMP_POWER_UPGRADES_DEFAULT[character][level]
        );
        var pieces = text.Split(':', ',', ' ');
        var table = new Hashtable();
        for (var i = 0; i + 1 < pieces.Length; i += 2)
            table[pieces[i]] = pieces[i + 1];
        return table;
    }

    /// <summary>
    /// A character left out here has no entry for GetFlimpModiferData to find.
    /// </summary>
    private void ParseAbilityModifer()
    {
        ParseCharacterInformation<WispraSuperPowerModiferData>(eCharacter.WISPRA);
        ParseCharacterInformation<CorvaneAbilitySuperPowerModiferData>(eCharacter.CORVANE);
        ParseCharacterInformation<TalvikSuperPowerModiferData>(eCharacter.TALVIK);
        ParseCharacterInformation<TamselSuperPowerModiferData>(eCharacter.TAMSEL);
        ParseCharacterInformation<OrvellaSuperPowerModiferData>(eCharacter.ORVELLA);
        ParseCharacterInformation<BrenloSuperPowerModiferData>(eCharacter.BRENLO);
    }

    private void ParseCharacterInformation<T>(eCharacter character)
        where T : FlimpSuperPowerModiferData, new()
    {
        // The query is lazy: the configuration is read as Parse goes through it, and again on each
        // further pass.
        var levels = Enumerable
            .Range(0, GameConstants.NUM_UPGRADE_LEVELS)
            .Select(level => ParsePowerUpConfig(character, level));
        // Replaces the earlier object, so a reference fetched before a Reset is no longer the
        // stored one.
        var data = m_FlimpSuperPowerModiferData[character] = new T();
        data.Parse(levels, GenericFunctions.Record<FlimpSuperPowerUnlockData>(character.AssetName));
    }
}
