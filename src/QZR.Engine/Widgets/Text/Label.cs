using System.Runtime.InteropServices;

namespace QZR.Engine;

/// <summary>A text that never leaves its rectangle: it shrinks to fit and, at its smallest, is cut off with an ellipsis.</summary>
public sealed class Label : Graphic
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48;

    public float MinFontSize { get; set; } = 34;

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>For what players typed: tags are shown as they stand and control characters are dropped.</summary>
    public bool IsPlain { get; set; }

    public Color Outline { get; set; } = Color.Black;

    /// <summary>A share of the font size; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(Layout.Glyphs);

    public bool IsCut => Layout.IsCut;

    internal TextLayout Layout => (field ??= new TextLayout())
        .Of(new TextRequest(Text, IsPlain, Wraps, FontSize, MinFontSize, Alignment, Rect.Box, Color, App.Current.Ui.Font));

    private protected override void Paint(IPainter painter, in Brush brush, Box box) =>
        painter.DrawText(brush, Glyphs, Outline.WithAlpha(Outline.A * Color.A), OutlineWidth);
}
