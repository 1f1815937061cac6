using Kelzo.Types;

/// <summary>A tune for each backdrop.</summary>
public class MusicLocationDictionary : SerializableDictionary<eLocation, SoundClip>;
