namespace Tumblix.Playtest;

/// <summary>One row of the command table. Its usage names every option it takes; it answers whether all went well.</summary>
public sealed record Command(string Name, string Usage, string Summary, Func<Arguments, bool> Run);
