namespace QZR.Engine.Tests;

/// <summary>
/// Where a label's characters go, with the stand-in font: one glyph for each character, named by it, 0.55 of the size wide and marks
/// without width. Hebrew letters stand for any right-to-left script.
/// </summary>
public class TextOrderTests : EngineTest
{
    private readonly SceneObject _canvas;

    public TextOrderTests() => _canvas = Staged(new Canvas());

    [Theory]
    [InlineData("ab אבג", "ab גבא")]
    [InlineData("אבג ab", "גבא ab")]
    [InlineData("אב 12 גד!", "דג 12 בא!")]
    [InlineData("Player 7 (אבג)", "Player 7 (גבא)")]
    [InlineData("\u202Eabc\u202C d", "abc d")]
    [InlineData("\u2067אב\u2069 cd\u200F", "בא cd")]
    [InlineData("a\u200Bb\u2060c\uFEFF", "abc")]
    public void Right_to_left_text_keeps_its_order_inside_a_left_to_right_row_and_no_control_turns_the_rest(string text, string shown)
    {
        var label = Label(text, width: 2000);
        Assert.Equal(shown.Replace(" ", ""), Shown(label));
        Assert.Equal(shown.Length - shown.Count(letter => letter == ' '), label.Glyphs.Length);
    }

    [Theory]
    [InlineData("👍🏽", 2)]
    [InlineData("🇯🇵", 2)]
    [InlineData("e\u0301", 2)]
    [InlineData("👩\u200D👩\u200D👧", 5)]
    public void A_cut_never_parts_a_letter_from_its_marks_or_an_emoji_from_its_modifier(string character, int runes)
    {
        var label = Label(string.Concat(Enumerable.Repeat(character, 40)), width: 300);
        var kept = label.Glyphs[..^1].ToArray();
        Assert.True(label.IsCut);
        Assert.Equal('…', label.Glyphs[^1].Id.Index);
        Assert.Equal(0, kept.Length % runes);
        Assert.Equal(string.Concat(Enumerable.Repeat(character, kept.Length / runes)), string.Concat(kept.Select(Letter)));
    }

    public static TheoryData<string, string> StoredNames => new()
    {
        { "a" + new string('\u0301', 10), "a\u0301" },
        { "a\u0301\u0302\u0303\u0304\u0306\u0307", "a\u0301\u0302\u0303\u0304" },
        { new string('\u0301', 6), "" },
        { Paste[..128], "Legendéß漢مرحباनम" },
        { new string('a', 16) + "\u0301\u0301\u0301\u0301", new string('a', 16) + "\u0301" },
        { Families(11) + "👨\u200D👩\u200D\u200D", Families(11) },
        { Families(2) + "👨\u200D👩\u200D\uD83D", Families(2) },
        { "ab\uFFFD", "ab" },
        { "Nova 👩🏽\u200D", "Nova 👩🏽" },
        { "ab\uD83D", "ab" },
        { "x\uDC00y", "xy" },
        { "क्\u200Dष नम्", "क्\u200Dष नम्" },
        { "कि\u093F\u093F", "कि" },
        { "a\u0947b\u0E35", "ab" },
        { "ব\u09C7\u09BE", "ব\u09C7\u09BE" },
    };

    /// <summary>A paste whose first 128 units are what an older version of the name box kept of it, whole or not.</summary>
    public static string Paste { get; } = "Legendéß漢مرحباनम" + string.Concat(Enumerable.Repeat("\u094D\u0947", 2491));

    [Theory]
    [MemberData(nameof(StoredNames), DisableDiscoveryEnumeration = true)]
    public void A_name_kept_broken_is_drawn_without_its_broken_tail(string stored, string shown)
    {
        Assert.Equal(Shown(Label(shown, width: 4000)), Shown(Label(stored, width: 4000)));
        Assert.Equal(shown, PlainText.Whole(stored));
        Assert.Equal(shown, PlainText.Whole(shown));
    }

    [Fact]
    public void Hostile_names_stay_in_their_box()
    {
        string[] names =
        [
            new('W', 5000),
            string.Concat(Enumerable.Repeat("👨\u200D", 500)),
            string.Concat(Enumerable.Repeat("\u0301", 3000)),
            "\uD800\uDC00\uDC00\uD800x",
            string.Concat(Enumerable.Repeat("\u200D\u200C", 800)),
            "\u202E\u202E\u202E" + new string('M', 300),
        ];
        foreach (var name in names)
        {
            var label = Label(name, width: 400);
            var box = label.Owner.Rect!.Box;
            Assert.All(label.Glyphs.ToArray(), glyph => Assert.InRange(glyph.Origin.X, box.Min.X, box.Max.X - glyph.Size * 0.5f));
            Assert.True(label.Glyphs.Length <= 400 / (20 * 0.55f) + 1, name[..Math.Min(8, name.Length)]);
        }
    }

    [Fact]
    public void A_field_counts_the_characters_that_a_reader_sees_and_keeps_a_bounded_text()
    {
        var owner = Widget(_canvas, 400, 100);
        var field = owner.Add(new TextField { Label = owner.Add(new Label()), MaxLength = 3 });
        Click(default);
        App.Input.FeedText("🇯🇵e\u0301👍🏽xyz");
        Step();
        Assert.Equal("🇯🇵e\u0301👍🏽", field.Text);

        App.Input.FeedText("\b\b");
        Step();
        Assert.Equal("🇯🇵", field.Text);

        App.Input.FeedText("a" + string.Concat(Enumerable.Repeat("\u0301", 100)));
        Step();
        Assert.Equal(2, PlainText.Length(field.Text));
        Assert.True(field.Text.Length <= 24);
    }

    public static TheoryData<string[], string> TypedNames => new()
    {
        { [new string('a', 16), "X", "e", "\u0301\u0301\u0301\u0301"], new string('a', 16) },
        { [new string('a', 16) + "Xe\u0301\u0301\u0301\u0301"], new string('a', 16) },
        { [new string('a', 16), "\u0301\u0301\u0301\u0301"], new string('a', 15) + "a\u0301" },
        { [new string('a', 15) + "e\u0301\u0302"], new string('a', 15) + "e\u0301\u0302" },
        { [Families(17)], Families(16) },
        { ["👨\u200D", "👩\u200D", "👧"], "👨\u200D👩\u200D👧" },
        { [Paste], "Legendéß漢مرحباनम" },
        { ["न", "म", "\u094D", "\u0947", "\u094D"], "नम\u094D" },
        { ["\u0301a"], "a" },
        { ["a\u0301", "\b", "\u0301b"], "b" },
    };

    [Theory]
    [MemberData(nameof(TypedNames), DisableDiscoveryEnumeration = true)]
    public void The_name_box_takes_whole_characters_up_to_sixteen_and_no_marks_past_them(string[] typed, string kept)
    {
        var owner = Widget(_canvas, 400, 100);
        var field = owner.Add(new TextField { Label = owner.Add(new Label()), MaxLength = 16 });
        Click(default);
        foreach (var chunk in typed)
        {
            App.Input.FeedText(chunk);
            Step();
        }

        Assert.Equal(kept, field.Text);
        Assert.Equal(kept, PlainText.Whole(kept));
        Assert.Equal(Math.Min(16, PlainText.Length(kept)), PlainText.Length(field.Text));
    }

    public static TheoryData<int, int, string[], string> Limits => new()
    {
        // Marks typed onto the last character are refused where they would pass the units, as a whole character is.
        { 16, 8, ["abcdefgh", "\u0301"], "abcdefgh" },
        { 16, 8, ["abcdefg", "e\u0301"], "abcdefg" },
        { 16, 9, ["abcdefgh", "\u0301", "\u0302"], "abcdefgh\u0301" },
        // What keeps nothing counts for nothing: halves of surrogate pairs, with or without marks.
        { 3, int.MaxValue, ["\uDE00\u0301\uD83Dabcd"], "abc" },
    };

    [Theory]
    [MemberData(nameof(Limits), DisableDiscoveryEnumeration = true)]
    public void A_field_counts_against_its_limits_only_what_it_keeps(int characters, int units, string[] typed, string kept)
    {
        var owner = Widget(_canvas, 400, 100);
        var field = owner.Add(new TextField { Label = owner.Add(new Label()), MaxLength = characters, MaxUnits = units });
        Click(default);
        foreach (var chunk in typed)
        {
            App.Input.FeedText(chunk);
            Step();
        }

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Whatever_is_typed_the_name_box_keeps_at_most_sixteen_whole_characters()
    {
        string[] pieces = ["a", "W", "\u0301", "\u0302", "\u094D", "\u0947", "न", "\u200D", "\u200C", "👨", "👩", "🏽", "\uFE0F", "🇯",
            "\uD83D", "\uDC00", "\uFFFD", "\u202E", " ", "\b", "ي", "\u0E35", "ก"];
        var owner = Widget(_canvas, 400, 100);
        var field = owner.Add(new TextField { Label = owner.Add(new Label()), MaxLength = 16 });
        Click(default);
        var random = new Random(20);
        for (var round = 0; round < 3000; round++)
        {
            App.Input.FeedText(string.Concat(Enumerable.Range(0, random.Next(1, 40)).Select(_ => pieces[random.Next(pieces.Length)])));
            Step();
            var text = field.Text;
            var whole = PlainText.Whole(text);
            Assert.True(PlainText.Length(text) <= 16 && text.Length <= 16 * PlainText.MostUnitsInCharacter, text);
            Assert.Equal(whole, PlainText.Whole(whole));
            Assert.True(whole == text || (text.EndsWith('\u200D') && text.StartsWith(whole, StringComparison.Ordinal)), text);
        }
    }

    [Fact]
    public void The_caret_of_a_name_cut_to_fit_stands_after_the_ellipsis()
    {
        var owner = Widget(_canvas, 300, 100);
        var label = owner.Add(new Label { FontSize = 40, MinFontSize = 40, Alignment = Anchor.Left });
        var caret = Widget(owner, 4, 40);
        owner.Add(new TextField { Label = label, Caret = caret, MaxLength = 16 });
        Click(default);
        App.Input.FeedText(new string('W', 16));
        Step();

        Assert.True(label.IsCut);
        var ellipsis = label.Glyphs[^1];
        Assert.Equal('…', ellipsis.Id.Index);
        Assert.True(caret.Rect!.Bounds.Min.X >= ellipsis.Origin.X + ellipsis.Size * 0.5f, $"{caret.Rect.Bounds.Min.X}");
    }

    [Theory]
    [InlineData("abc", 'c', true)]
    [InlineData("אבג", 'ג', false)]
    [InlineData("ab אבג", 'ג', false)]
    [InlineData("אבג ab", 'b', true)]
    [InlineData("אב 12", '2', true)]
    [InlineData("ab אב 12", '2', true)]
    [InlineData("אבג\uD83D", 'ג', false)]
    [InlineData("אבג\u200E", 'ג', false)]
    public void The_caret_stands_where_typing_goes_on_beside_the_last_letter_typed(string text, char last, bool onItsRight)
    {
        var owner = Widget(_canvas, 1000, 100);
        var label = owner.Add(new Label { FontSize = 40, MinFontSize = 40, Alignment = Anchor.Left });
        var caret = Widget(owner, 4, 40);
        var field = owner.Add(new TextField { Label = label, Caret = caret, MaxLength = 16 });
        Click(default);
        field.Text = text;
        Step();

        var glyph = label.Glyphs.ToArray().Single(glyph => glyph.Id.Index == last);
        var (left, right) = (glyph.Origin.X, glyph.Origin.X + 0.55f * 40);
        var bounds = caret.Rect!.Bounds;
        if (onItsRight)
            Assert.InRange(bounds.Min.X, right, right + 8);
        else
            Assert.InRange(bounds.Max.X, left - 8, left);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" \u200D\u200B\u3164\u2800 ", true)]
    [InlineData("\u202E", true)]
    [InlineData("\u0301", true)]
    [InlineData("a\u0301", false)]
    [InlineData("ab", false)]
    public void A_text_of_blanks_and_invisible_characters_shows_nothing(string? text, bool nothing) =>
        Assert.Equal(nothing, PlainText.ShowsNothing(text));

    [Fact]
    public void A_text_is_shaped_once_for_all_the_labels_that_show_it_and_again_in_another_font()
    {
        var (narrow, wide) = (new CountingFont(0.5f), new CountingFont(0.7f));
        App.Ui.Font = narrow;
        var labels = Enumerable.Range(0, 3).Select(_ => Label("1234", width: 2000)).ToList();
        Assert.All(labels, label => Assert.Equal(20, label.Glyphs[1].Origin.X - label.Glyphs[0].Origin.X, 3));
        Assert.Equal(1, narrow.Shapings["1234"]);

        App.Ui.Font = wide;
        Assert.All(labels, label => Assert.Equal(28, label.Glyphs[1].Origin.X - label.Glyphs[0].Origin.X, 3));
        Assert.Equal(1, wide.Shapings["1234"]);
    }

    [Fact]
    public void A_plain_label_and_a_rich_one_of_the_same_text_each_show_their_own()
    {
        const string text = "<color=red>7</color>";
        var rich = Widget(_canvas, 2000, 60).Add(new Label { Text = text, FontSize = 40, MinFontSize = 20 });
        Assert.Equal("7", Shown(rich));
        Assert.Equal(text, Shown(Label(text, width: 2000)));
    }

    private static SceneObject Widget(SceneObject parent, float width, float height)
    {
        var widget = new SceneObject("Widget") { Rect = new Rect { Extent = new Vector2(width, height) } };
        parent.Adopt(widget);
        return widget;
    }

    private void Click(Vector2 point)
    {
        App.Input.FeedPointer(point, down: true);
        App.Input.FeedPointer(point, down: false);
        Run(2 * FrameTime);
    }

    private static string Families(int count) => string.Concat(Enumerable.Repeat("👨\u200D👩\u200D👧\u200D👦", count));

    private static string Letter(Glyph glyph) => char.ConvertFromUtf32(glyph.Id.Index);

    private static string Shown(Label label) =>
        string.Concat(label.Glyphs.ToArray().OrderBy(glyph => glyph.Origin.X).Select(Letter));

    private Label Label(string text, float width) =>
        Widget(_canvas, width, 60).Add(new Label { Text = text, IsPlain = true, FontSize = 40, MinFontSize = 20 });

    /// <summary>One glyph of one width for each character, and a count of the texts that it was given.</summary>
    private sealed class CountingFont(float advance) : IFont
    {
        public Dictionary<string, int> Shapings { get; } = [];

        public float CapHeight => 0.7f;

        public void Shape(string text, bool rightToLeft, List<ShapedGlyph> glyphs)
        {
            Shapings[text] = Shapings.GetValueOrDefault(text) + 1;
            for (var i = 0; i < text.Length; i++)
                glyphs.Add(new ShapedGlyph(new GlyphId(0, text[i]), i, advance, default));
        }
    }
}
