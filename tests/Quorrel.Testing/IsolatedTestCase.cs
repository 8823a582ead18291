using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorrel.Testing;

public sealed class GameFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new IsolatedTestCase(DiagnosticMessageSink, options, IsolatedTestCase.InCollectionOfItsOwn(method, ""), null);
}

public sealed class GameTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new IsolatedTestCase(DiagnosticMessageSink, options, IsolatedTestCase.InCollectionOfItsOwn(method, string.Join(", ", row)), row)];
}

/// <summary>Hands the runner the twins of the test's class, method and arguments.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For the runner's deserialiser only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? row)
        : base(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, row)
    {
    }

    /// <summary>
    /// Puts the test in a collection of its own, so that it runs beside the other tests of its class: each has its own copy of the game
    /// and so shares no state with them. A class that names its collection keeps it, as one does whose tests must not run at once.
    /// </summary>
    public static ITestMethod InCollectionOfItsOwn(ITestMethod method, string row)
    {
        var testClass = method.TestClass;
        if (testClass.Class.GetCustomAttributes(typeof(CollectionAttribute)).Any())
        {
            return method;
        }

        var collection = new TestCollection(
            testClass.TestCollection.TestAssembly, null, $"{testClass.Class.Name}.{method.Method.Name}({row})");
        return new TestMethod(new TestClass(collection, testClass.Class), method.Method);
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors, CancellationTokenSource cancellation)
    {
        var isolation = Isolation.ForTest();
        var testClass = isolation.Twin(TestMethod.TestClass.Class.ToRuntimeType());
        var method = isolation.Twin(Method.ToRuntimeMethod());
        var arguments = method.ResolveMethodArguments([.. (TestMethodArguments ?? []).Select(isolation.Carry)!]);
        arguments = Reflector.ConvertArguments(arguments, [.. method.GetParameters().Select(parameter => parameter.ParameterType)]);

        var test = new XunitTest(this, DisplayName);
        var summary = await new XunitTestRunner(
            test, bus, testClass, constructorArguments, method, arguments, SkipReason, [], errors, cancellation).RunAsync();
        isolation.Release();
        return summary;
    }
}
