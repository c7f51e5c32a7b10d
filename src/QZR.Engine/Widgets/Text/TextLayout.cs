using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <summary>Everything that decides where a label's glyphs go.</summary>
internal readonly record struct TextRequest(
    string Text, bool IsPlain, bool Wraps, float FontSize, float MinFontSize, Vector2 Alignment, Box Box, Color Color, IFont Font);

/// <summary>
/// Shapes a text, breaks it into lines, shrinks it until it fits its box and, failing that, cuts it off with an ellipsis. Lines are
/// broken and cut only between the characters that a reader sees, so that no letter loses its marks and no emoji its modifier, and
/// each line shows right-to-left text in its own order inside the left-to-right row.
/// </summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.15f;
    private const string EllipsisText = "…";

    // A screen shows a few hundred texts, and a fight the same numbers again and again.
    private const int MostTextsKept = 2048;

    // What one layout needs only while it works, shared by the labels of a thread, which are laid out one at a time.
    [ThreadStatic]
    private static Scratch? _scratch;

    private TextRequest _request;
    private ShapedText _shapedText = ShapedText.None;
    private float _size;

    public List<Glyph> Glyphs { get; } = [];

    public bool IsCut { get; private set; }

    /// <summary>Where the next letter would stand: after the ellipsis, where the text is cut.</summary>
    public Glyph End { get; private set; }

    private float Width => _request.Box.Size.X;

    private int MostLines => Math.Max(1, (int)((_request.Box.Size.Y / _size - 1) / LineHeight + 1.001f));

    private Letter[] Letters => _shapedText.Letters;

    private int[] LetterAt => _shapedText.LetterAt;

    private Unit[] Units => _shapedText.Units;

    private static Scratch Shared => _scratch ??= new Scratch();

    public TextLayout Of(in TextRequest request)
    {
        if (request == _request)
            return this;
        var reshape = (request.Text, request.IsPlain, request.Font) != (_request.Text, _request.IsPlain, _request.Font);
        _request = request;
        if (reshape)
            _shapedText = Shared.Find(request.Text, request.IsPlain, request.Font) ?? Shared.Keep(request.Text, request.IsPlain, request.Font, Shape());

        var smallest = MathF.Min(request.MinFontSize, request.FontSize);
        for (_size = request.FontSize; !BreakLines() && _size > smallest;)
            _size = MathF.Max(smallest, _size * 0.95f);
        PlaceGlyphs();
        return this;
    }

    private ShapedText Shape()
    {
        var scratch = Shared;
        var letters = scratch.Letters;
        letters.Clear();
        if (_request.IsPlain)
            RichText.ReadPlain(_request.Text, letters);
        else
            RichText.Read(_request.Text, letters);

        var text = scratch.Text.Clear();
        var letterAt = scratch.LetterAt;
        letterAt.Clear();
        Span<char> units = stackalloc char[2];
        for (var index = 0; index < letters.Count; index++)
        {
            var length = new Rune(letters[index].CodePoint).EncodeToUtf16(units);
            text.Append(units[..length]);
            for (var unit = 0; unit < length; unit++)
                letterAt.Add(index);
        }

        // Most texts are drawn as they stand, and their own string serves.
        var chars = text.Equals(_request.Text.AsSpan()) ? _request.Text : text.ToString();
        if (scratch.Levels.Length < chars.Length)
            scratch.Levels = new byte[chars.Length * 2];
        var levels = scratch.Levels;
        Bidi.Resolve(chars, levels.AsSpan(0, chars.Length));

        var clusters = scratch.Clusters;
        clusters.Clear();
        for (var start = 0; start < chars.Length; start += StringInfo.GetNextTextElementLength(chars, start))
            clusters.Add(start);
        clusters.Add(chars.Length);

        scratch.Units.Clear();
        scratch.UnitGlyphs.Clear();
        for (var first = 0; first + 1 < clusters.Count;)
        {
            // A run is shaped as one: the clusters of one direction and one size, up to a line break.
            var style = Style(clusters[first]);
            var last = first + 1;
            while (last + 1 < clusters.Count && Style(clusters[last]) == style && style.Letter.CodePoint != '\n')
                last++;
            AddRun(scratch, chars, first, last, style);
            first = last;
        }

        return new ShapedText([.. letters], [.. letterAt], [.. scratch.Units], [.. scratch.UnitGlyphs]);

        (Letter Letter, byte Level) Style(int start)
        {
            var letter = letters[letterAt[start]];
            return (letter with { CodePoint = letter.CodePoint == '\n' ? '\n' : 0, Color = null }, levels[start]);
        }
    }

    /// <summary>Shapes the clusters from first to last, not included, and makes a unit of each, or of several that one glyph joins.</summary>
    private void AddRun(Scratch scratch, string chars, int first, int last, (Letter Letter, byte Level) style)
    {
        var (clusters, shaped, blocks, units, unitGlyphs) = (scratch.Clusters, scratch.Shaped, scratch.Blocks, scratch.Units, scratch.UnitGlyphs);
        var (start, end) = (clusters[first], clusters[last]);
        if (style.Letter.CodePoint == '\n')
        {
            units.Add(new Unit(start, Kind.Break, style.Level, 0, unitGlyphs.Count, 0));
            return;
        }

        shaped.Clear();
        _request.Font.Shape(start == 0 && end == chars.Length ? chars : chars[start..end], rightToLeft: style.Level % 2 == 1, shaped);

        // The glyphs of each cluster, cluster by cluster in reading order. A cluster without a glyph of its own was joined into the
        // one before it by a ligature, and goes with it into one unit.
        blocks.Clear();
        var rightToLeft = style.Level % 2 == 1;
        for (var i = 0; i < shaped.Count;)
        {
            var at = rightToLeft ? shaped.Count - 1 - i : i;
            var cluster = ClusterOf(shaped[at]);
            var (from, to) = (at, at + 1);
            while (rightToLeft ? from > 0 && ClusterOf(shaped[from - 1]) == cluster : to < shaped.Count && ClusterOf(shaped[to]) == cluster)
            {
                if (rightToLeft)
                    from--;
                else
                    to++;
            }

            var previous = blocks.Count > 0 ? blocks[^1].Cluster : first;
            blocks.Add(new Block(Math.Max(cluster, previous), from, to));
            i += to - from;
        }

        for (var k = 0; k == 0 || k < blocks.Count;)
        {
            var cluster = blocks.Count > 0 ? blocks[k].Cluster : first;
            var next = k;
            while (next < blocks.Count && blocks[next].Cluster == cluster)
                next++;
            var (from, to) = (k == 0 ? first : cluster, next < blocks.Count ? blocks[next].Cluster : last);
            var at = clusters[from];
            var kind = chars[at] == ' ' && clusters[to] == at + 1 ? Kind.Space : Kind.Text;
            var (glyphStart, pen) = (unitGlyphs.Count, 0f);
            for (var b = k; b < next; b++)
            {
                for (var g = blocks[b].From; g < blocks[b].To; g++)
                {
                    unitGlyphs.Add(new UnitGlyph(shaped[g].Id, pen, shaped[g].Offset));
                    pen += shaped[g].Advance;
                }
            }

            units.Add(new Unit(at, kind, style.Level, pen * style.Letter.Scale, glyphStart, unitGlyphs.Count - glyphStart));
            k = Math.Max(next, k + 1);
        }

        int ClusterOf(in ShapedGlyph glyph)
        {
            var found = clusters.BinarySearch(first, last - first, start + Math.Clamp(glyph.Cluster, 0, end - start - 1), null);
            return found < 0 ? ~found - 1 : found;
        }
    }

    private float Advance(int unit) => Units[unit].Advance * _size;

    /// <summary>False when a word had to be split or the lines overflow.</summary>
    private bool BreakLines()
    {
        var lines = Shared.Lines;
        lines.Clear();
        var fits = true;
        var (start, width) = (0, 0f);
        Line? upToSpace = null;
        for (var i = 0; i < Units.Length; i++)
        {
            var kind = Units[i].Kind;
            if (kind == Kind.Space)
                upToSpace = new Line(start, i, width);
            if (kind != Kind.Break && (width + Advance(i) <= Width + 0.01f || !_request.Wraps || i == start))
            {
                width += Advance(i);
                continue;
            }

            var atGap = kind == Kind.Break || upToSpace != null;
            var line = kind != Kind.Break && upToSpace is { } words ? words : new Line(start, i, width);
            fits &= atGap;
            lines.Add(line);
            (start, width, upToSpace) = (atGap ? line.End + 1 : line.End, 0, null);
            i = start - 1;
        }

        lines.Add(new Line(start, Units.Length, width));
        foreach (var line in lines)
            fits &= line.Width <= Width + 0.01f;
        return fits && lines.Count <= MostLines;
    }

    private void PlaceGlyphs()
    {
        Glyphs.Clear();
        IsCut = false;
        var (box, alignment, lines) = (_request.Box, _request.Alignment, Shared.Lines);
        var shown = Math.Min(lines.Count, MostLines);
        var height = _size * (1 + (shown - 1) * LineHeight);
        var ellipsis = Shared.EllipsisOf(_request.Font).Glyphs is [var first, ..] ? first.Id : GlyphId.Missing;

        // Capitals are centred in their line, which is how a caption looks centred on a button.
        var baseline = box.Min.Y + (box.Size.Y - height) * alignment.Y + height - _size * (1 + _request.Font.CapHeight) / 2;
        for (var row = 0; row < shown; row++, baseline -= _size * LineHeight)
        {
            var line = lines[row];
            var cut = line.Width > Width + 0.01f || (row == shown - 1 && shown < lines.Count);
            if (cut)
                line = Shortened(line);
            var x = box.Min.X + (Width - line.Width) * alignment.X;
            foreach (var unit in InShownOrder(line))
            {
                var (at, kind, _, _, glyphStart, glyphCount) = Units[unit];
                var (_, scale, tagged) = Letters[LetterAt[at]];
                var color = tagged?.WithAlpha(_request.Color.A) ?? _request.Color;
                for (var i = glyphStart; kind == Kind.Text && i < glyphStart + glyphCount; i++)
                {
                    var (id, pen, offset) = _shapedText.UnitGlyphs[i];
                    var origin = new Vector2(x, baseline) + (new Vector2(pen, 0) + offset) * _size * scale;
                    Glyphs.Add(new Glyph(id, origin, _size * scale, color));
                }

                x += Advance(unit);
            }

            if (cut)
                x = AddEllipsis(x, baseline);
            End = new Glyph(ellipsis, new Vector2(x, baseline), _size, _request.Color);
            IsCut |= cut;
        }
    }

    /// <summary>Returns where the pen stands after it.</summary>
    private float AddEllipsis(float x, float baseline)
    {
        foreach (var glyph in Shared.EllipsisOf(_request.Font).Glyphs)
        {
            Glyphs.Add(new Glyph(glyph.Id, new Vector2(x, baseline) + glyph.Offset * _size, _size, _request.Color));
            x += glyph.Advance * _size;
        }

        return x;
    }

    /// <summary>The units of a line from left to right. Blanks at its end run with the row, whatever stands before them.</summary>
    private ReadOnlySpan<int> InShownOrder(Line line)
    {
        var count = line.End - line.Start;
        var scratch = Shared;
        if (scratch.Order.Length < count)
            scratch.Order = new int[count * 2];
        Span<byte> levels = count <= 256 ? stackalloc byte[count] : new byte[count];
        var trailing = true;
        for (var i = count - 1; i >= 0; i--)
        {
            var unit = Units[line.Start + i];
            trailing &= unit.Kind != Kind.Text;
            levels[i] = trailing ? (byte)0 : unit.Level;
        }

        var order = scratch.Order.AsSpan(0, count);
        Bidi.Reorder(levels, order);
        for (var i = 0; i < count; i++)
            order[i] += line.Start;
        return order;
    }

    /// <summary>As much of the line as leaves room for the ellipsis, whose width is counted in.</summary>
    private Line Shortened(Line line)
    {
        var (end, width) = (line.Start, Shared.EllipsisOf(_request.Font).Advance * _size);
        while (end < line.End && width + Advance(end) <= Width)
            width += Advance(end++);
        return new Line(line.Start, end, width);
    }

    /// <summary>
    /// What shaping made of a text in one font, which every label that shows it shares: its letters, the letter at each character,
    /// and its units with their glyphs. Nothing changes it once it is made.
    /// </summary>
    private sealed record ShapedText(Letter[] Letters, int[] LetterAt, Unit[] Units, UnitGlyph[] UnitGlyphs)
    {
        public static readonly ShapedText None = new([], [], [], []);
    }

    private readonly record struct Ellipsis(ShapedGlyph[] Glyphs, float Advance);

    private sealed class Scratch
    {
        private readonly Dictionary<(string Text, bool IsPlain), ShapedText> _kept = [];
        private IFont? _font;
        private Ellipsis _ellipsis;

        public List<Letter> Letters { get; } = [];

        public List<int> LetterAt { get; } = [];

        public List<Unit> Units { get; } = [];

        public List<UnitGlyph> UnitGlyphs { get; } = [];

        public List<ShapedGlyph> Shaped { get; } = [];

        public List<Block> Blocks { get; } = [];

        public List<int> Clusters { get; } = [];

        public List<Line> Lines { get; } = [];

        public StringBuilder Text { get; } = new();

        public byte[] Levels { get; set; } = [];

        public int[] Order { get; set; } = [];

        public ShapedText? Find(string text, bool isPlain, IFont font) =>
            ReferenceEquals(font, _font) && _kept.TryGetValue((text, isPlain), out var shaped) ? shaped : null;

        public ShapedText Keep(string text, bool isPlain, IFont font, ShapedText shaped)
        {
            UseFont(font);
            if (_kept.Count >= MostTextsKept)
                _kept.Clear();
            return _kept[(text, isPlain)] = shaped;
        }

        public Ellipsis EllipsisOf(IFont font)
        {
            UseFont(font);
            return _ellipsis;
        }

        // A thread draws with one font at a time; what was shaped in another is let go.
        private void UseFont(IFont font)
        {
            if (ReferenceEquals(font, _font))
                return;
            _kept.Clear();
            List<ShapedGlyph> glyphs = [];
            font.Shape(EllipsisText, rightToLeft: false, glyphs);
            (_font, _ellipsis) = (font, new Ellipsis([.. glyphs], glyphs.Sum(glyph => glyph.Advance)));
        }
    }

    private enum Kind : byte
    {
        Text,
        Space,
        Break,
    }

    /// <summary>What a reader sees as one character, or several that one glyph joins.</summary>
    /// <param name="Start">Its first character.</param>
    /// <param name="Advance">Its width as a share of the label's font size.</param>
    private readonly record struct Unit(int Start, Kind Kind, byte Level, float Advance, int GlyphStart, int GlyphCount);

    /// <param name="Pen">From the left end of its unit, as a share of the glyph's font size.</param>
    private readonly record struct UnitGlyph(GlyphId Id, float Pen, Vector2 Offset);

    private readonly record struct Line(int Start, int End, float Width);

    /// <summary>Glyphs from <paramref name="From"/> up to <paramref name="To"/> of a run, which stand for one cluster.</summary>
    private readonly record struct Block(int Cluster, int From, int To);
}
