using System.Text;

namespace QZR.Engine;

/// <summary>One line that the player can type and paste into after clicking it. The caret stays at the end.</summary>
public sealed class TextField : Component
{
    private const int UnitsPerCharacter = 8;

    public event Action<string>? Changed;

    /// <summary>The player pressed enter.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }

    /// <summary>A child of the label, shown blinking after the last letter while the field has the keys.</summary>
    public SceneObject? Caret { get; init; }

    /// <summary>Shown while the field is empty and does not have the keys.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>In characters as a reader counts them; a letter with its marks, or an emoji with its modifiers, is one.</summary>
    public int MaxLength { get; init; } = 64;

    public bool DigitsOnly { get; init; }

    /// <summary>While false a click does not give it the keys.</summary>
    public bool Interactable { get; set; } = true;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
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
        foreach (var rune in typed.EnumerateRunes())
        {
            if (rune.Value == '\b' && Text != "")
                Text = Text[..System.Globalization.StringInfo.ParseCombiningCharacters(Text)[^1]];
            else if (Accepts(rune) && Fits(Text + rune))
                Text += rune;
        }

        if (Text != before)
            Changed?.Invoke(Text);
        if (typed.EndsWith('\n'))
            Submitted?.Invoke(Text);
    }

    // What is kept is bounded too, since one character may be made of any number of marks.
    private bool Fits(string text) => PlainText.Length(text) <= MaxLength && text.Length <= MaxLength * UnitsPerCharacter;

    private bool Accepts(Rune rune) => DigitsOnly ? rune.Value is >= '0' and <= '9' : RichText.IsPrintable(rune);
}
