using System.Globalization;
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

/// <summary>The game writes numbers one way on every machine, whatever culture the machine would have them written in.</summary>
public sealed class NumberStyleTests : IDisposable
{
    private readonly (CultureInfo, CultureInfo?) _before = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);

    public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = _before;

    [Fact]
    public void Under_a_culture_that_groups_with_points_the_formatter_and_a_whole_screen_still_write_one_style()
    {
        var foreign = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (foreign.NumberFormat.NumberGroupSeparator, foreign.NumberFormat.NumberDecimalSeparator) = (".", ",");
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = foreign;
        Assert.Equal(("4,579", "1.96K", "1.5"), (4579f.GetDamageFormat(), 1960f.GetNumberFormatTwo(), 1.54f.ToOneDecimalPlace()));

        using var game = new Driver();
        game.InLobbyAt(5, logic => logic.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, 1_234_567));
        game.Tap("Open profile");
        Assert.Equal("1,234,567", game.TextOf("Gems earned"));
        Assert.Contains("1.23M", game.FindAll<Label>().Select(label => label.Text));
        Assert.Empty(game.CrashReports);
    }
}
