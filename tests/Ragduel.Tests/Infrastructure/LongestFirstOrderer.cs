using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Ragduel.Tests.Infrastructure.LongestFirstOrderer", "Ragduel.Tests")]

namespace Ragduel.Tests.Infrastructure;

/// <summary>
/// Starts the test classes marked <see cref="RunsForAttribute"/> first, the longest first, then the rest in a fixed
/// order. The runner plays as many classes at once as it has threads and starts the next as one ends, so a long class
/// started last would run on alone after everything else is done.
/// </summary>
public sealed class LongestFirstOrderer : ITestCollectionOrderer
{
    /// <summary>The name the runner gives the collection of one test class, before the class's full name.</summary>
    private const string ClassCollectionPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderByDescending(Seconds).ThenBy(c => c.DisplayName, StringComparer.Ordinal);

    /// <summary>The declared length of a collection's class; 0 when it declares none.</summary>
    public static int Seconds(ITestCollection collection)
    {
        string name = collection.DisplayName.StartsWith(ClassCollectionPrefix, StringComparison.Ordinal)
            ? collection.DisplayName[ClassCollectionPrefix.Length..]
            : collection.CollectionDefinition?.Name ?? "";
        return typeof(LongestFirstOrderer).Assembly.GetType(name)?.GetCustomAttribute<RunsForAttribute>()?.Seconds ?? 0;
    }
}
