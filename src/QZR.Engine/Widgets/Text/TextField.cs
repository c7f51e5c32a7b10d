using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <summary>One line that the player can type and paste into after clicking it. The caret stays at the end.</summary>
public sealed class TextField : Component
{
    // The last character typed was refused, and so are the marks that follow it.
    private bool _isRefusing;

    public event Action<string>? Changed;

    /// <summary>The player pressed enter.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }

    /// <summary>A child of the label, shown blinking after the last letter while the field has the keys.</summary>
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
        if (focused)
            Caret?.Rect!.PlaceCorner(Label.Layout.End.Origin + new Vector2(4, -Label.FontSize * 0.15f));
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
