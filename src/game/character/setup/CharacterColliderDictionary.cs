using Kelzo.Types;

/// <summary>The templates of the characters' collision shapes.</summary>
public class CharacterColliderDictionary : SerializableDictionary<eCharacter, CharacterColliderHolder>;
