using System.Globalization;
using System.Text.RegularExpressions;

namespace QZR.Engine;

/// <summary>A picture as a description; whoever draws it turns it into pixels at the size needed.</summary>
public abstract class Sprite(string name)
{
    public string Name { get; } = name;

    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>
    /// The rim, across and up, that keeps its natural size while the middle stretches; in a box too small for it, it shrinks evenly.
    /// Zero for a picture that scales as a whole.
    /// </summary>
    public Vector2 Border { get; init; }

    /// <summary>A picture of light or shade, which needs few pixels however large it is shown.</summary>
    public bool IsSoft { get; init; }

    public override string ToString() => Name;
}

/// <summary>A drawing; its natural size is that of its view box.</summary>
public sealed partial class SvgSprite(string name, Func<string> read) : Sprite(name)
{
    private readonly Lazy<(string Svg, Vector2 Size)> _drawing = new(() =>
    {
        var svg = read();
        var box = ViewBox().Match(svg);
        return box.Success ? (svg, new Vector2(Number(1), Number(2))) : throw new FormatException($"The sprite {name} has no view box.");

        float Number(int group) => float.Parse(box.Groups[group].Value, CultureInfo.InvariantCulture);
    });

    public string Svg => _drawing.Value.Svg;

    public override Vector2 Size => _drawing.Value.Size;

    [GeneratedRegex(@"viewBox=.\S+ \S+ ([\d.]+) ([\d.]+)")]
    private static partial Regex ViewBox();
}

/// <summary>A photograph, on a clear background, of a dormant model.</summary>
public sealed class ModelSprite(string name, Vector2 size, Func<SceneObject> build, Viewpoint viewpoint) : Sprite(name)
{
    public override Vector2 Size => size;

    public Viewpoint Viewpoint => viewpoint;

    public SceneObject BuildModel() => build();
}
