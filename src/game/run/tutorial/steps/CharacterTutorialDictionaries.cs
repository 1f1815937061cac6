/*
 * Closes the generic dictionary for level texts and voice lines, by character.
 */
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Types;

public class CharacterTutorialLevelDictionary : SerializableDictionary<eCharacter, TextAsset>;

public class CharacterTutorialVODictionary : SerializableDictionary<eCharacter, VoiceoverResource>;
