/*
 * Tests the static tables component: the game speed it controls and its answers for entries that
 * its tables lack. The constructor starts the game, and each test then works on the shared
 * component instance.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

public sealed class StaticTableTests : ProgressionTest
{
    public StaticTableTests() => Driver.Start();

    private static QZRStaticManagerComponent Tables => QZRStaticManagerComponent.Instance;

    [Fact]
    public void TheWalkAfterAWaveIsOneFasterAndLocksTheSpeedEvenAcrossAPause()
    {
        var time = Driver.App.Time;
        Tables.ToggleGameSpeed();
        Assert.Equal(2, time.Scale);

        // Winning a wave raises the speed from 2 to 3 and locks it, so the toggle on the next line
        // does nothing.
        Tables.WinWaveGameSpeed();
        Tables.ToggleGameSpeed();
        time.Scale = 0;
        // After the pause has set the scale to 0, this brings back the walking speed of 3, not 1.
        Tables.SetGameSpeedToDefault();
        Assert.Equal(3, time.Scale);

        // Once unlocked, the toggle goes on from the chosen speed of 2 and so returns to 1.
        Tables.CanChangeGameSpeed = true;
        Tables.ToggleGameSpeed();
        Assert.Equal(1, time.Scale);
    }

    [Fact]
    public void AMissingEntryIsReportedAndAnsweredWithAFallback()
    {
        Assert.Equal(Color.Black, Tables.GetMergeColorMaterial(0));
        Assert.Equal((null, Color.White), Tables.GetCategoryHelper(QZRCategoryType.None));
        Assert.Equal("", Tables.GetStatText(QZRStatType.Shield));
        AssertReported(
            "GetMergeColorMaterial, Not Found mergeLevel for 0, fix it",
            "GetCategoryHelper, Not Found categoryType for None, fix it",
            "Try GetStatText, Not Found QZRStatType for Shield, fix it");
    }
}
