namespace QZR.Engine;

/// <summary>A set of collision layers. Layers come into being by being named; a process can have 64.</summary>
public readonly record struct Layers(ulong Bits)
{
    private static readonly List<string> Names = [];

    public static Layers Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
                Names.Add(name);
            return new Layers(1UL << Names.IndexOf(name));
        }
    }

    public static Layers operator |(Layers a, Layers b) => new(a.Bits | b.Bits);

    public bool Overlaps(Layers other) => (Bits & other.Bits) != 0;
}
