/*
 * Drives the widgets of a canvas with raw pointer, wheel and text input, steps frames, then checks
 * what they did. The private helpers build widgets under the shared _canvas, and buttons and the
 * slider write to the log that Logged compares. Fed input is handled when frames run, so a Step,
 * Run or Click comes before a result is read. Coordinates start at the canvas's middle with Y
 * pointing up, and helper-made widgets begin centred in their parent.
 */
namespace QZR.Engine.Tests;

public class WidgetTests : EngineTest
{
    private readonly SceneObject _canvas;

    public WidgetTests() => _canvas = Staged(new Canvas());

    [Theory]
    [InlineData("free", true)]
    [InlineData("covered", false)]
    [InlineData("covered by a group that lets the pointer through", true)]
    [InlineData("greyed out", false)]
    [InlineData("released elsewhere", false)]
    [InlineData("minimised while held", false)]
    public void A_button_is_clicked_only_by_a_whole_press_that_reaches_it(string situation, bool clicked)
    {
        var button = Button("click", _canvas);
        button.Interactable = situation != "greyed out";
        // Added after the button, the cover lies on top of it and catches the pointer, unless its
        // group has TakesPointer set to false.
        if (situation.StartsWith("covered", StringComparison.Ordinal))
            Widget(_canvas, 500, 500).With(new CanvasGroup { TakesPointer = situation == "covered" }).Rect!.CatchesPointer = true;

        // Press and release arrive between the same two frames.
        App.Input.FeedPointer(default, down: true);
        App.SetPaused(situation == "minimised while held");
        // The button reaches 100 sideways and 50 up or down from the middle, so a release at (300,
        // 300) is off it.
        App.Input.FeedPointer(situation == "released elsewhere" ? new Vector2(300) : default, down: false);
        Run(0.1f);
        Logged(clicked ? ["click"] : []);
    }

    [Fact]
    public void A_list_scrolls_by_drag_inertia_and_wheel_within_its_ends_and_hides_what_lies_outside_from_the_pointer()
    {
        var window = Widget(_canvas, 200, 300);
        var content = Widget(window, 200, 0).With(new StackLayout { FitsHeight = true });
        content.Rect!.AnchorMin = content.Rect.AnchorMax = content.Rect.Pivot = Anchor.Top;
        var view = window.Add(new ScrollView { Content = content.Rect });
        for (var row = 0; row < 10; row++)
            Button($"row {row}", content);
        Step();
        // Rows are 100 high and start at the window's top edge, Y 150. Row 3 spans -150 to -250,
        // just below the window, so this click must be lost, while row 2 spans -50 to -150 and
        // gets the next one.
        Click(new Vector2(0, -200));
        Click(new Vector2(0, -100));
        Logged("row 2");

        for (var y = 0; y <= 90; y += 30)
        {
            App.Input.FeedPointer(new Vector2(0, y), down: true);
            Step();
        }

        App.Input.FeedPointer(new Vector2(0, 90), down: false);
        Run(2);
        Logged();
        // The drag covers only 90, so the rest of the offset is inertia. The end is at 700: ten
        // rows of 100 less the window's 300.
        Assert.InRange(view.Offset, 200, 690);

        // Stopped at the end, 700, row 9 lies from -50 to -150, under the click that follows.
        App.Input.FeedWheel(-20);
        Run(1);
        Click(new Vector2(0, -100));
        Logged("row 9");
    }

    [Fact]
    public void Layouts_place_shown_children_in_sibling_order_whatever_their_pivots()
    {
        var row = Widget(_canvas, 1000, 100).With(new StackLayout { Horizontal = true, Spacing = -20 });
        var (a, hidden, b) = (Widget(row, 100, 100), Widget(row, 100, 100), Widget(row, 200, 50));
        hidden.SetActive(false);
        b.SiblingIndex = 0;
        b.Rect!.Pivot = b.Rect.AnchorMin = b.Rect.AnchorMax = Anchor.TopLeft;
        var grid = Widget(_canvas, 0, 0)
            .With(new GridLayout { Columns = 2, Cell = new Vector2(100), Spacing = new Vector2(10), FitsHeight = true });
        var cells = new[] { Widget(grid, 80, 80), Widget(grid, 80, 80), Widget(grid, 80, 80) };
        Step();

        // The row takes 200 - 20 + 100 = 280 and is centred, so b starts at -140 and a at 40. The
        // hidden child uses neither room nor spacing.
        Assert.Equal([new(-40, 0), new(90, 0)], new[] { b, a }.Select(Centre));
        Assert.Equal([new(-55, 55), new(55, 55), new(-55, -55)], cells.Select(Centre));
        Assert.Equal(210, grid.Rect!.Size.Y);

        static Vector2 Centre(SceneObject widget) => widget.Rect!.Bounds.Centre;
    }

    // A letter of the stand-in font is 22 wide at size 40, and 11 at the smallest size, 20.
    [Theory]
    [InlineData("<#FF4040>ab</color> <size=50%><color=#3cff00>+1</color></size>", false, false, "ab+1", 40)]
    [InlineData("a<b>1<2", false, false, "a<b>1<2", 40)]
    [InlineData("<color=red>x\n\u202Ey", true, false, "<color=red>xy", 30.951237f)]
    [InlineData("abcdef ghijkl", false, true, "abcdef/ghijkl", 40)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", false, false, "abcdefghijklmnopqrs…", 20)]
    [InlineData("a\nb\nc\nd\ne", false, true, "a/b/c/d…", 20)]
    public void A_label_reads_tags_wraps_shrinks_and_is_cut(string text, bool plain, bool wraps, string expected, float size)
    {
        // A width of 225 holds 10 letters at size 40 and 20 at size 20, hence 19 letters and the
        // ellipsis. The plain text shows its tag, 13 letters in all: 30.951237 is 40 × 0.95^5,
        // where they take about 221; at 40 × 0.95^4 they would take 233.
        var label = Widget(_canvas, 225, 100)
            .Add(new Label { Text = text, IsPlain = plain, Wraps = wraps, FontSize = 40, MinFontSize = 20 });
        // Glyphs of one line share a baseline Y even when their sizes differ. Spaces leave no
        // glyph, so the expected strings have none.
        var lines = label.Glyphs.ToArray().GroupBy(glyph => glyph.Origin.Y, glyph => (char)glyph.Id.Index);
        Assert.Equal(expected, string.Join('/', lines.Select(line => string.Concat(line))));
        Assert.Equal(size, label.Glyphs[0].Size, 0.01f);
    }

    [Fact]
    public void Tags_nest_and_end()
    {
        var label = Widget(_canvas, 900, 100).Add(new Label { Text = "<color=yellow>a<size=50%>b</size></color>c", FontSize = 40 });
        var yellow = new Color(1, 1, 0);
        Assert.Equal([(yellow, 40), (yellow, 20), (Color.White, 40)], label.Glyphs.ToArray().Select(glyph => (glyph.Color, glyph.Size)));
    }

    [Fact]
    public void A_text_field_takes_printable_keys_up_to_its_length_only_while_it_was_clicked_last()
    {
        var owner = Widget(_canvas, 400, 100);
        var field = owner.Add(new TextField { Label = owner.Add(new Label()), MaxLength = 4 });
        App.Input.FeedText("no");
        Step();
        Click(default);
        // The tab is refused, and the backspace removes the whole emoji, not half of its surrogate
        // pair. That leaves "a", and "bcd" fills the four places before "ef" is dropped.
        App.Input.FeedText("a\t😀\bbcdef");
        Click(new Vector2(0, 500));
        App.Input.FeedText("\b");
        Step();
        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_until_it_is_released_or_disabled()
    {
        var slider = Widget(_canvas, 400, 50).Add(new Slider { Min = 1, Max = 5, Value = 1, WholeNumbers = true });
        var grip = slider.Owner.Add(new SliderGrip { Slider = slider, Knob = Widget(slider, 50, 50) });
        slider.ValueChanged += value => Log.Add($"{value}");
        // The track runs from -200 to 200, so 10 gives 1 + 210 / 400 * 4 = 3.1, rounded to 3. At
        // 30 it is 3.3, still 3, and no second event is raised; 900 is held at the maximum, 5.
        foreach (var (x, down) in new[] { (10, true), (30, true), (900, true), (900, false), (0, false) })
        {
            App.Input.FeedPointer(new Vector2(x, 0), down);
            Step();
        }

        slider.Interactable = false;
        Click(default);
        Logged("3", "5");
        Assert.Equal(200, grip.Knob.Position.X);
    }

    private static SceneObject Widget(SceneObject parent, float width, float height)
    {
        var widget = new SceneObject("Widget") { Rect = new Rect { Extent = new Vector2(width, height) } };
        parent.Adopt(widget);
        return widget;
    }

    [Fact]
    public void A_transition_is_changing_only_while_its_widget_comes_in_or_goes_out()
    {
        var transition = Widget(_canvas, 200, 100).Add(new Transition { Seconds = 0.2f });
        Step();
        Assert.True(transition.IsChanging);
        Run(0.3f);
        Assert.False(transition.IsChanging);

        // The way out has to keep running although its owner is already inactive.
        transition.Owner.SetActive(false);
        Step();
        Assert.True(transition.IsChanging);
        Run(0.3f);
        Assert.False(transition.IsChanging);
    }

    private Button Button(string name, SceneObject parent)
    {
        var button = Widget(parent, 200, 100).Add(new Button());
        button.Clicked += () => Log.Add(name);
        return button;
    }

    private void Click(Vector2 point)
    {
        // Both events are queued before a frame runs, so a press and release within one frame must
        // still count as a click.
        App.Input.FeedPointer(point, down: true);
        App.Input.FeedPointer(point, down: false);
        Run(2 * FrameTime);
    }
}
