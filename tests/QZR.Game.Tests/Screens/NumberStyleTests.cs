using System.Globalization;
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

/// <summary>
/// The game writes numbers one way on every machine, whatever culture the machine would have them written in. These tests change
/// the culture of the whole process, so they run while no other test does.
/// </summary>
[Collection(nameof(NumberStyleTests))]
public sealed class NumberStyleTests : IDisposable
{
    private readonly (CultureInfo, CultureInfo?) _before = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);

    public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = _before;

    [Fact]
    public void Under_a_culture_that_groups_with_points_the_formatter_and_a_whole_screen_still_write_one_style()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = Foreign();
        Assert.Equal(("4,579", "1.96K", "1.5"), (4579f.GetDamageFormat(), 1960f.GetNumberFormatTwo(), 1.54f.ToOneDecimalPlace()));

        using var game = new Driver();
        game.InLobbyAt(5, logic => logic.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, 1_234_567));
        game.Tap("Open profile");
        Assert.Equal("1,234,567", game.TextOf("Gems earned"));
        Assert.Contains("1.23M", game.FindAll<Label>().Select(label => label.Text));
        Assert.Empty(game.CrashReports);
    }

    [Fact]
    public void A_thread_that_runs_the_game_keeps_its_style_when_another_thread_sets_the_default_culture()
    {
        // On a thread that starts without a culture of its own: this one may have one from an earlier test.
        var (written, failure) = ("", default(Exception));
        var gameThread = new Thread(() =>
        {
            try
            {
                using var game = Driver.Boot();
                game.Step();
                var other = new Thread(() => CultureInfo.DefaultThreadCurrentCulture = Foreign());
                other.Start();
                other.Join();
                written = $"{1.5:0.00} {1234.5:N1}";
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        gameThread.UnsafeStart();
        gameThread.Join();
        Assert.Null(failure);
        Assert.Equal("1.50 1,234.5", written);
    }

    private static CultureInfo Foreign()
    {
        var foreign = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (foreign.NumberFormat.NumberGroupSeparator, foreign.NumberFormat.NumberDecimalSeparator) = (".", ",");
        return foreign;
    }
}

[CollectionDefinition(nameof(NumberStyleTests), DisableParallelization = true)]
public sealed class NumberStyleCollection;
