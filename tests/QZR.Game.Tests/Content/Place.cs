using System.Runtime.CompilerServices;

namespace QZR.Game.Tests.Content;

/// <summary>A document or an entry in it, which records each broken expectation under its own name.</summary>
internal sealed class Place(List<string> faults, string path)
{
    public Place At(object entry) => new(faults, $"{path} > {entry}");

    /// <summary>The fault quotes the condition, which names the field.</summary>
    public void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string condition = "")
    {
        if (!holds)
            faults.Add($"{path}: expected {condition}");
    }

    public void ExpectDistinct<T>(IEnumerable<T> keys, string field)
    {
        foreach (var twice in keys.CountBy(key => $"{key}").Where(count => count.Value > 1))
            faults.Add($"{path}: {field} {twice.Key} occurs more than once");
    }

    /// <summary>Every one of the <paramref name="wanted"/> keys is among the <paramref name="known"/> ones.</summary>
    public void ExpectAmong<T>(IEnumerable<T> wanted, IEnumerable<T> known, string field)
    {
        foreach (var missing in wanted.Except(known))
            faults.Add($"{path}: {field} {missing} is not defined");
    }
}
