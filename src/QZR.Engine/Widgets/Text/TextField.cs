using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <summary>One line that the player can type and paste into after clicking it. The caret stays where typing goes on.</summary>
public sealed class TextField : Component
{
    // Measures the right-to-left end of the text.
    private readonly TextLayout _measure = new();

    // The last character typed was refused, and so are the marks that follow it.
    private bool _isRefusing;

    private (string Text, float Size, IFont? Font, float Back, bool BeforeIt) _caretBack = ("", 0, null, 0, false);

    public event Action<string>? Changed;

    /// <summary>The player pressed enter.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }

    /// <summary>A child of the label, shown blinking beside the last letter while the field has the keys.</summary>
    public SceneObject? Caret { get; init; }

    /// <summary>Shown while the field is empty and does not have the keys.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>
    /// In characters as a reader counts them (<see cref="PlainText"/>). Each is bounded in size, so what the field keeps is too.
    /// </summary>
    public int MaxLength { get; init; } = 64;

    /// <summary>In UTF-16 units: where the text is kept somewhere that counts its size, the most that goes there.</summary>
    public int MaxUnits { get; init; } = int.MaxValue;

    public bool DigitsOnly { get; init; }

    /// <summary>While false a click does not give it the keys.</summary>
    public bool Interactable { get; set; } = true;

    public string Text
    {
        get => Label.Text;
        set => (Label.Text, _isRefusing) = (value, false);
    }

    protected internal override void Created()
    {
        Owner.Rect!.CatchesPointer = true;
        Label.IsPlain = true;
    }

    internal override void Arrange()
    {
        var focused = App.Current.Ui.Focused == this;
        Placeholder?.SetActive(!focused && Text == "");
        Caret?.SetActive(focused && Time.RealNow % 1 < 0.6);
        if (focused && Caret != null)
            Caret.Rect!.PlaceCorner(CaretCorner(Caret.Rect.Size.X));
    }

    /// <summary>
    /// Beside the last letter, on the side where the next one goes: after it in left-to-right writing, and before it in right-to-left
    /// writing. Where the text is cut off, after the ellipsis.
    /// </summary>
    private Vector2 CaretCorner(float caretWidth)
    {
        const float Gap = 4;
        var end = Label.Layout.End;
        var (back, beforeIt) = Label.Layout.IsCut ? (0, false) : BackFromEnd(end.Size);
        var x = beforeIt ? end.Origin.X - back - Gap - caretWidth : end.Origin.X - back + Gap;
        return new Vector2(x, end.Origin.Y - Label.FontSize * 0.15f);
    }

    /// <summary>
    /// How far left of the end of the row the last letter ends on its reading side, and whether that side is its left. Right-to-left
    /// writing at the end of the text, with the numbers inside it, stands together at the right end of the row in the opposite order:
    /// its last letter at the left of that block, and a number that ends it, read left to right, just after the block's left end.
    /// </summary>
    private (float Back, bool BeforeIt) BackFromEnd(float size)
    {
        var font = App.Current.Ui.Font;
        if (_caretBack.Text == Text && _caretBack.Size == size && _caretBack.Font == font)
            return (_caretBack.Back, _caretBack.BeforeIt);

        // The characters that the label draws: what steers the order of others is dropped.
        var letters = new List<Letter>();
        RichText.ReadPlain(Text, letters);
        var text = string.Concat(letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
        var levels = new byte[text.Length];
        Bidi.Resolve(text, levels);

        // Blanks at the end stand at the end of the row, whatever stands before them.
        var (block, number) = text == "" || char.IsWhiteSpace(text[^1]) ? (0, 0) : (Suffix(1), Suffix(2));
        _caretBack = (Text, size, font, Width(text[^block..]) - Width(text[^number..]), block > 0 && number == 0);
        return (_caretBack.Back, _caretBack.BeforeIt);

        int Suffix(byte least)
        {
            var length = 0;
            while (length < text.Length && levels[^(length + 1)] >= least)
                length++;
            return length;
        }

        float Width(string part) => part == ""
            ? 0
            : _measure.Of(new TextRequest(part, IsPlain: true, Wraps: false, size, size, Anchor.Left,
                new Box(Vector2.Zero, new Vector2(1e6f, size * 2)), Label.Color, font)).End.Origin.X;
    }

    internal void Type(string typed)
    {
        var before = Text;
        var printable = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (rune.Value == '\b')
            {
                Add(printable.ToString());
                printable.Clear();
                Text = Text[..PlainText.LastCharacterStart(Text)];
            }
            else if (Accepts(rune))
            {
                printable.Append(rune);
            }
        }

        Add(printable.ToString());
        if (Text != before)
            Changed?.Invoke(Text);
        if (typed.EndsWith('\n'))
            Submitted?.Invoke(Text);
    }

    /// <summary>
    /// Whole characters only: one that would not fit is refused with its marks, even those typed after it, and of one that would
    /// break, only its whole part is kept.
    /// </summary>
    private void Add(string typed)
    {
        if (typed == "")
            return;
        var start = PlainText.LastCharacterStart(Text);
        var (last, added, count) = (Text.Length - start, Text + typed, PlainText.Length(Text));
        var kept = new StringBuilder(added, 0, start, added.Length);
        for (var at = start; at < added.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(added, at);
            var character = added.AsSpan(at, length);
            var whole = PlainText.WholeLength(character);
            if (at == start && last > 0)
            {
                // The field's own last character, and the marks that the typing adds to it.
                whole = _isRefusing || start + whole > MaxUnits ? last : Math.Max(whole, last);
            }
            else
            {
                _isRefusing = count >= MaxLength || whole == 0 || kept.Length + whole > MaxUnits;
                (whole, count) = _isRefusing ? (0, count) : (whole, count + 1);
            }

            kept.Append(character[..whole]);
            at += length;
        }

        var refusing = _isRefusing;
        Text = kept.ToString();
        _isRefusing = refusing;
    }

    private bool Accepts(Rune rune) => DigitsOnly ? rune.Value is >= '0' and <= '9' : RichText.IsPrintable(rune);
}
