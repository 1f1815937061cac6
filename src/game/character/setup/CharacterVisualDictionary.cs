using Kelzo.Types;

/// <summary>The templates of the effects that some characters wear in their super form.</summary>
public class CharacterVisualDictionary : SerializableDictionary<eCharacter, FlimpSuperPowerVisual>;
