using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Cinevale.Tests.Support.SideBySide", "Cinevale.Tests")]

namespace Cinevale.Tests.Support;

/// <summary>
/// Runs every test case as a collection of its own, so the cases of one class (a theory's rows among them) run side
/// by side like the cases of different classes; the cases of a named collection still run one after another. The
/// cases marked <see cref="RunsLongAttribute"/> start first, so that no long one is left to run alone at the end.
/// </summary>
public sealed class SideBySide(IMessageSink diagnosticMessageSink)
    : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(
        AssemblyName assemblyName,
        ISourceInformationProvider sourceInformationProvider,
        IMessageSink diagnosticMessageSink
    ) : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            var spread = new List<IXunitTestCase>();
            var longOnes = new HashSet<string>(StringComparer.Ordinal);
            foreach (var testCase in testCases)
            {
                var own = Spread(testCase);
                spread.Add(own);
                if (RunsLong(testCase))
                    longOnes.Add(own.TestMethod.TestClass.TestCollection.UniqueID.ToString());
            }
            using var runner = new Runner(
                TestAssembly,
                spread,
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions,
                longOnes
            );
            await runner.RunAsync();
        }

        private static IXunitTestCase Spread(IXunitTestCase testCase)
        {
            var testClass = testCase.TestMethod.TestClass;
            if (testClass.TestCollection.CollectionDefinition is not null)
                return testCase;
            var collection = new TestCollection(
                testClass.TestCollection.TestAssembly,
                null,
                $"{testClass.Class.Name} {testCase.UniqueID}"
            );
            return new OwnCollection(
                testCase,
                new TestMethod(new TestClass(collection, testClass.Class), testCase.Method)
            );
        }

        private static readonly string LongName = typeof(RunsLongAttribute).AssemblyQualifiedName!;

        private static bool RunsLong(IXunitTestCase testCase) =>
            testCase.Method.GetCustomAttributes(LongName).Any();
    }

    private sealed class Runner(
        ITestAssembly testAssembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions,
        HashSet<string> longOnes
    )
        : XunitTestAssemblyRunner(
            testAssembly,
            testCases,
            diagnosticMessageSink,
            executionMessageSink,
            executionOptions
        )
    {
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            TestCollectionOrderer = new LongFirst(TestCollectionOrderer, longOnes);
        }
    }

    private sealed class LongFirst(ITestCollectionOrderer then, HashSet<string> longOnes)
        : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(
            IEnumerable<ITestCollection> testCollections
        ) =>
            then.OrderTestCollections(testCollections)
                .OrderBy(c => longOnes.Contains(c.UniqueID.ToString()) ? 0 : 1);
    }

    /// <summary>A test case as it is, placed in a collection of its own.</summary>
    // Made while the run starts and never read back from its serialized form, so it needs no empty constructor.
#pragma warning disable xUnit3001
    private sealed class OwnCollection(IXunitTestCase testCase, ITestMethod testMethod)
#pragma warning restore xUnit3001
        : LongLivedMarshalByRefObject,
            IXunitTestCase
    {
        public ITestMethod TestMethod => testMethod;

        public string DisplayName => testCase.DisplayName;

        public string SkipReason => testCase.SkipReason;

        public ISourceInformation SourceInformation
        {
            get => testCase.SourceInformation;
            set => testCase.SourceInformation = value;
        }

        public object[] TestMethodArguments => testCase.TestMethodArguments;

        public Dictionary<string, List<string>> Traits => testCase.Traits;

        public string UniqueID => testCase.UniqueID;

        public Exception InitializationException => testCase.InitializationException;

        public IMethodInfo Method => testCase.Method;

        public int Timeout => testCase.Timeout;

        public Task<RunSummary> RunAsync(
            IMessageSink diagnosticMessageSink,
            IMessageBus messageBus,
            object[] constructorArguments,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            testCase.RunAsync(
                diagnosticMessageSink,
                messageBus,
                constructorArguments,
                aggregator,
                cancellationTokenSource
            );

        public void Serialize(IXunitSerializationInfo info) => testCase.Serialize(info);

        public void Deserialize(IXunitSerializationInfo info) =>
            throw new NotSupportedException("a spread test case is made at run time, never read");
    }
}

/// <summary>
/// One of the longest tests: it starts before the short ones, so that none is left running alone at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunsLongAttribute : Attribute;
