using Kelzo.Extensions;

public static class CharacterExtensions
{
    extension(eCharacter character)
    {
        /// <summary>The form that documents, records and resource paths use: "Orvella".</summary>
        public string AssetName => character.ToString().EnumToAssetName();
    }
}
