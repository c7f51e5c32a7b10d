namespace QZR.Content.Models;

/// <summary>Every hero and enemy model, by the name of its pool. A design is worked out when it is first needed.</summary>
internal static partial class Cast
{
    /// <summary>The detail for a figure shown large, as in the menu.</summary>
    public const float CloseUp = 4;

    private static readonly OrderedDictionary<QZRPoolName, Lazy<FigureDesign>> Designs =
        new(Heroes().Concat(Enemies()).Select(entry => KeyValuePair.Create(entry.Name, new Lazy<FigureDesign>(entry.Design))));

    public static IEnumerable<QZRPoolName> Names => Designs.Keys;

    public static Figure Build(QZRPoolName name, float detail = 1) => Designs[name].Value.Build(detail);
}
