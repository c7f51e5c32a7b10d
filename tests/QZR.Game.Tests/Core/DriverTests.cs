/*
 * Checks that the driver's simulated finger and keyboard act on widgets as a player's would. The
 * test puts its own screen, a long scrolling list and a text field, on the stage while the game
 * waits on the terms panel. Later steps build on the scroll offset that the earlier ones left.
 */
using QZR.Content.Kit;
using QZR.Playtest;
using static QZR.Content.Kit.Widgets;

namespace QZR.Game.Tests.Core;

public sealed class DriverTests
{
    [Fact]
    public void TheFingerScrollsTypesAndIsStoppedByADisabledButton()
    {
        using var game = new Driver(new() { TermsAccepted = false });
        game.StopsOn("TermsPanel");
        var rows = Enumerable.Range(0, 30).Select(i => PrimaryButton($"Row {i}")).ToArray();
        var list = Scroll(Column(20, rows.Select(row => row.Owner))).Sized(600, 800);
        game.App.Stage.Add(Screen("Test", 1, list, TextInput("Name", "", 20).At(0, 800)));
        game.Step();
        var clicks = 0;
        rows[25].Clicked += () => clicks++;
        rows[26].Interactable = false;

        game.Tap("Test/Row 25");
        Assert.Equal(1, clicks);
        // The neighbouring row is disabled, and the driver must refuse the tap with an exception
        // instead of letting it pass unnoticed.
        Assert.Contains("disabled", Assert.Throws<DriverException>(() => game.Tap(rows[26])).Message);
        var offset = list.Offset;
        // The wheel has to lower the offset by at least 100 without reaching the top; the drag of
        // 300 must then bring it back to the old offset or up to 200 beyond.
        game.Wheel(list, 1);
        game.Run(2);
        Assert.InRange(list.Offset, 1, offset - 100);
        game.Drag(default, new Vector2(0, 300));
        Assert.InRange(list.Offset, offset, offset + 200);
        game.Type("Name", "first");
        game.Type("Name", "second");
        Assert.Equal("second", game.Find<TextField>().Text);
    }
}
