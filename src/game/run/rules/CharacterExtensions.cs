using Kelzo.Extensions;

public static class CharacterExtensions
{
    extension(eCharacter character)
    {
        /// <summary>The form that documents, records and resource paths use: "Orvella".</summary>
        public string AssetName => character.ToString().EnumToAssetName();

        /// <summary>The levels of the character's power, and how many of them are bought.</summary>
        public FlimpSuperPowerModiferData Upgrades =>
            GameProgressTracker.Instance.GetFlimpModiferData<FlimpSuperPowerModiferData>(character)!;
    }
}
