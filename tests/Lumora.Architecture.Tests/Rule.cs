namespace Lumora.Architecture.Tests;

/// <summary>Fails a rule with every breach on a line of its own, in full.</summary>
public static class Rule
{
    public static void Holds(IEnumerable<string> breaches)
    {
        var found = breaches.Distinct().Order(StringComparer.Ordinal).ToList();
        if (found.Count > 0)
        {
            Assert.Fail($"{found.Count} breach(es):\n{string.Join('\n', found)}");
        }
    }
}
