/*
 * Shapes short texts in several scripts with one shared Typeface and checks the number, order,
 * clusters and faces of the glyphs. Shape collects one run in a new list, and its caller has to
 * say whether the run goes from right to left. Face 0 is the game's own typeface and a higher
 * index another one, while GlyphId.Missing marks a character that none of them has.
 */
using SkiaSharp;

namespace QZR.Desktop.Tests;

/// <summary>Shaping with the system's typefaces, which ./test installs: the game's own and Noto's for other scripts and emoji.</summary>
public class ShapingTests
{
    private static readonly Typeface Font = new();

    [Theory]
    [InlineData("سلام", "Arabic: lam and alef become one glyph")]
    [InlineData("हिन्दी", "Devanagari: half forms join the conjunct")]
    public void Letters_that_join_take_fewer_glyphs_than_they_have_characters(string text, string why)
    {
        // The direction comes from the first character alone: U+0600 to U+06FF is the Arabic
        // block.
        var glyphs = Shape(text, rightToLeft: text[0] >= '\u0600' && text[0] <= '\u06FF');
        Assert.True(glyphs.Length < text.EnumerateRunes().Count(), why);
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == GlyphId.Missing);
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms_and_run_from_right_to_left()
    {
        const string word = "بيت";
        var joined = Shape(word, rightToLeft: true);
        var isolated = word.Select(letter => Shape($"{letter}", rightToLeft: true).Single().Id).ToArray();

        Assert.Equal(3, joined.Length);
        // Glyphs come in the order they are seen, from the left, so the last letter is first and
        // the clusters run 2, 1, 0. The isolated forms are reversed to pair each glyph with its
        // own letter.
        Assert.All(joined.Zip(isolated.Reverse()), pair => Assert.NotEqual(pair.Second, pair.First.Id));
        Assert.Equal([2, 1, 0], joined.Select(glyph => glyph.Cluster));
    }

    [Theory]
    [InlineData("สวัสดี")]
    [InlineData("שָׁלוֹם")]
    [InlineData("Zoë Ñuñez")]
    public void Marks_take_no_room_of_their_own_and_sit_on_their_letter(string text)
    {
        var glyphs = Shape(text, rightToLeft: text[0] is >= '\u0590' and <= '\u05FF');
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == GlyphId.Missing);
        Assert.True(glyphs.Length <= text.EnumerateRunes().Count());
        // A mark shares the cluster of its letter, so there are as many clusters as characters
        // that a reader would count: the Thai word has six code points but four clusters.
        Assert.Equal(PlainText.Length(text), glyphs.Select(glyph => glyph.Cluster).Distinct().Count());
    }

    [Theory]
    [InlineData("你好世界")]
    [InlineData("こんにちは")]
    [InlineData("안녕하세요")]
    public void Chinese_japanese_and_korean_come_from_a_typeface_that_has_them(string text)
    {
        var glyphs = Shape(text);
        // These characters take one UTF-16 unit each, so Length is also the number of glyphs
        // wanted.
        Assert.Equal(text.Length, glyphs.Length);
        Assert.All(glyphs, glyph => Assert.True(glyph.Id.Face > 0 && glyph.Advance > 0.5f));
    }

    [Theory]
    [InlineData("🇯🇵", "a flag")]
    [InlineData("👍🏽", "a skin tone")]
    [InlineData("👩‍👩‍👧", "a family")]
    [InlineData("❤️", "a variation selector")]
    [InlineData("🏴󠁧󠁢󠁳󠁣󠁴󠁿", "tags")]
    public void An_emoji_with_its_modifiers_is_one_character_and_one_glyph_in_colour(string emoji, string with)
    {
        var glyph = Assert.Single(Shape(emoji));
        // The family is five code points, three people and two joiners, yet has to count as one.
        Assert.Equal(1, PlainText.Length(emoji));
        Assert.True(Font[glyph.Id.Face].IsColour, with);
    }

    [Fact]
    public void A_character_that_no_typeface_has_is_one_box_not_nothing()
    {
        // The middle character is a surrogate pair in the string, and must still give one box,
        // wide enough to be noticed.
        var glyphs = Shape("a\U0010FFFDb");
        Assert.Equal(3, glyphs.Length);
        Assert.Equal(GlyphId.Missing, glyphs[1].Id);
        Assert.True(glyphs[1].Advance > 0.3f);
    }

    [Fact]
    public void The_games_own_letters_stay_in_its_own_typeface()
    {
        var glyphs = Shape("Player 7: 1,234");
        Assert.All(glyphs, glyph => Assert.Equal(0, glyph.Id.Face));
    }

    [Theory]
    [InlineData("Legendéß漢مرحباनम\u094D\u0947\u094D\u0947\u094D\u0947")]
    [InlineData("Ali\u0947 Zoe\u0E35")]
    public void A_name_kept_broken_is_shaped_whole_with_no_dotted_circle_and_no_box(string stored)
    {
        // Shows first that the stored text does go wrong as it stands; without this, the check of
        // PlainText.Whole below could pass and prove nothing.
        Assert.Contains(Shape(stored), IsPlaceholder);
        Assert.DoesNotContain(Shape(PlainText.Whole(stored)), IsPlaceholder);

        // The shaper stands a dotted circle in for the letter that a mark lacks.
        static bool IsPlaceholder(ShapedGlyph glyph) =>
            glyph.Id == GlyphId.Missing || glyph.Id.Index == new SKFont(Font[glyph.Id.Face].Typeface).GetGlyph(0x25CC);
    }

    private static ShapedGlyph[] Shape(string text, bool rightToLeft = false)
    {
        List<ShapedGlyph> glyphs = [];
        Font.Shape(text, rightToLeft, glyphs);
        return [.. glyphs];
    }
}
