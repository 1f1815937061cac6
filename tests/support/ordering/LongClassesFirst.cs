using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Testing;

/// <summary>
/// Starts the classes marked <see cref="StartsFirstAttribute"/> before the rest, each group in the runner's own order.
/// The tests of one class run one after another, and the classes side by side, as many as there are cores: a long
/// class that happened to start late kept the run going on one core after the others were done.
/// </summary>
public sealed class LongClassesFirst : ITestCollectionOrderer
{
    // The name that the runner gives the collection of a class that names none of its own.
    private const string OwnCollection = "Test collection for ";

    private readonly DefaultTestCollectionOrderer _runners = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        _runners.OrderTestCollections(testCollections).OrderBy(collection => StartsFirst(collection) ? 0 : 1);

    private static bool StartsFirst(ITestCollection collection) =>
        collection.DisplayName.StartsWith(OwnCollection, StringComparison.Ordinal)
        && collection.TestAssembly.Assembly.GetType(collection.DisplayName[OwnCollection.Length..]) is { } type
        && type.GetCustomAttributes(typeof(StartsFirstAttribute).AssemblyQualifiedName).Any();
}
