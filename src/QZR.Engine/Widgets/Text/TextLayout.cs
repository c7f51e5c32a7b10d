namespace QZR.Engine;

/// <summary>Everything that decides where a label's glyphs go.</summary>
internal readonly record struct TextRequest(
    string Text, bool IsPlain, bool Wraps, float FontSize, float MinFontSize, Vector2 Alignment, Box Box, Color Color, IFont Font);

/// <summary>Breaks a text into lines, shrinks it until it fits its box and, failing that, cuts it off with an ellipsis.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.15f;
    private const int Ellipsis = '…';

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private TextRequest _request;
    private float _size;

    public List<Glyph> Glyphs { get; } = [];

    public bool IsCut { get; private set; }

    /// <summary>Where the next letter would stand.</summary>
    public Glyph End { get; private set; }

    private float Width => _request.Box.Size.X;

    private int MostLines => Math.Max(1, (int)((_request.Box.Size.Y / _size - 1) / LineHeight + 1.001f));

    public TextLayout Of(in TextRequest request)
    {
        if (request == _request)
            return this;
        _request = request;
        _letters.Clear();
        if (request.IsPlain)
            RichText.ReadPlain(request.Text, _letters);
        else
            RichText.Read(request.Text, _letters);

        var smallest = MathF.Min(request.MinFontSize, request.FontSize);
        for (_size = request.FontSize; !BreakLines() && _size > smallest;)
            _size = MathF.Max(smallest, _size * 0.95f);
        PlaceGlyphs();
        return this;
    }

    private float Advance(int index) => _request.Font.Advance(_letters[index].CodePoint) * _letters[index].Scale * _size;

    /// <summary>False when a word had to be split or the lines overflow.</summary>
    private bool BreakLines()
    {
        _lines.Clear();
        var fits = true;
        var (start, width) = (0, 0f);
        Line? upToSpace = null;
        for (var i = 0; i < _letters.Count; i++)
        {
            var codePoint = _letters[i].CodePoint;
            if (codePoint == ' ')
                upToSpace = new Line(start, i, width);
            if (codePoint != '\n' && (width + Advance(i) <= Width + 0.01f || !_request.Wraps || i == start))
            {
                width += Advance(i);
                continue;
            }

            var atGap = codePoint == '\n' || upToSpace != null;
            var line = codePoint != '\n' && upToSpace is { } words ? words : new Line(start, i, width);
            fits &= atGap;
            _lines.Add(line);
            (start, width, upToSpace) = (atGap ? line.End + 1 : line.End, 0, null);
            i = start - 1;
        }

        _lines.Add(new Line(start, _letters.Count, width));
        foreach (var line in _lines)
            fits &= line.Width <= Width + 0.01f;
        return fits && _lines.Count <= MostLines;
    }

    private void PlaceGlyphs()
    {
        Glyphs.Clear();
        IsCut = false;
        var (box, alignment) = (_request.Box, _request.Alignment);
        var shown = Math.Min(_lines.Count, MostLines);
        var height = _size * (1 + (shown - 1) * LineHeight);

        // Capitals are centred in their line, which is how a caption looks centred on a button.
        var baseline = box.Min.Y + (box.Size.Y - height) * alignment.Y + height - _size * (1 + _request.Font.CapHeight) / 2;
        for (var row = 0; row < shown; row++, baseline -= _size * LineHeight)
        {
            var line = _lines[row];
            var cut = line.Width > Width + 0.01f || (row == shown - 1 && shown < _lines.Count);
            if (cut)
                line = Shortened(line);
            var x = box.Min.X + (Width - line.Width) * alignment.X;
            for (var i = line.Start; i < line.End; x += Advance(i++))
            {
                var (codePoint, scale, tagged) = _letters[i];
                var color = tagged?.WithAlpha(_request.Color.A) ?? _request.Color;
                if (codePoint != ' ')
                    Glyphs.Add(new Glyph(codePoint, new Vector2(x, baseline), _size * scale, color));
            }

            End = new Glyph(Ellipsis, new Vector2(x, baseline), _size, _request.Color);
            if (cut)
                Glyphs.Add(End);
            IsCut |= cut;
        }
    }

    /// <summary>As much of the line as leaves room for the ellipsis, whose width is counted in.</summary>
    private Line Shortened(Line line)
    {
        var (end, width) = (line.Start, _request.Font.Advance(Ellipsis) * _size);
        while (end < line.End && width + Advance(end) <= Width)
            width += Advance(end++);
        return new Line(line.Start, end, width);
    }

    private readonly record struct Line(int Start, int End, float Width);
}
