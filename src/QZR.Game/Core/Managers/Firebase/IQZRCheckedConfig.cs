namespace QZR.Core;

/// <summary>A configuration document with rules beyond its shape. One that breaks them is treated like one that cannot be read.</summary>
internal interface IQZRCheckedConfig
{
    /// <summary>A sentence for each fault, beginning with its field, such as "Levels[3].Waves is empty."</summary>
    IEnumerable<string> FindFaults();

    /// <summary>The faults of lists that must hold an entry.</summary>
    static IEnumerable<string> NotEmpty(params (string Field, Array List)[] lists) =>
        lists.Where(entry => entry.List.Length == 0).Select(entry => $"{entry.Field} is missing or empty.");
}
