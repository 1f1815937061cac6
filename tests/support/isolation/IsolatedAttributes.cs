using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Testing;

/// <summary>A fact that runs, with its class's constructor and disposal, in a load context of its own.</summary>
[XunitTestCaseDiscoverer("Tumblix.Testing." + nameof(IsolatedTestDiscoverer), "Tumblix.Testing")]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory each of whose rows runs in a load context of its own.</summary>
[XunitTestCaseDiscoverer("Tumblix.Testing." + nameof(IsolatedTestDiscoverer), "Tumblix.Testing")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

public sealed class IsolatedTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod test,
        IAttributeInfo attribute
    ) =>
        Isolation
            .Rows(test.Method.ToRuntimeMethod())
            .Select((_, row) => new IsolatedTestCase(diagnostics, Apart(test, row), row));

    // A row shares no statics with the others, so it runs beside them, unless its class asks for a collection.
    private static ITestMethod Apart(ITestMethod test, int row)
    {
        var type = test.TestClass.Class;
        if (type.GetCustomAttributes(typeof(CollectionAttribute)).Any())
            return test;
        var name = $"{type.Name}.{test.Method.Name} {row}";
        var id = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));
        var collection = new TestCollection(test.TestClass.TestCollection.TestAssembly, null, name, id);
        return new TestMethod(new TestClass(collection, type), test.Method);
    }
}
