namespace Tumblix.Record;

/// <summary>A fault in a source or an outside program, worded for the person who has to mend it.</summary>
internal sealed class RecordingException(string message) : Exception(message);
