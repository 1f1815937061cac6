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
    ) => Isolation.Rows(test.Method.ToRuntimeMethod()).Select((_, row) => new IsolatedTestCase(diagnostics, test, row));
}
