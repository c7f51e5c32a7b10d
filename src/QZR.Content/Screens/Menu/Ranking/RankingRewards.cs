/*
 * Builds the popup that lists what the places of the weekly ranking win, and the button with the
 * countdown that leads to it. Build returns the button and hands the popup out separately, so the
 * caller has to adopt the popup among its windows. The component runs on the button and gets two
 * kinds of lines, both made by RewardLine: three ready ones for places 1 to 3 and a template for
 * more.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>What each place of the weekly ranking wins, and the button that counts down to the week's end.</summary>
internal static class RankingRewards
{
    public static Button Build(out SceneObject window)
    {
        // Made up front because each has a medal of its own. They are the first children of the
        // column that is also handed over as _contentHolder, and stay hidden until they are
        // switched on.
        QZRLeaderBoardRewardPrefabComponent[] podium = [RewardLine(1).Hidden(), RewardLine(2).Hidden(), RewardLine(3).Hidden()];
        var lines = Column(10, podium.Select(line => line.Owner));
        window = new Popup("Ranking Rewards", 1000, 1620,
            Text("Your place at the end of the week wins:", 42, 880).Tinted(Theme.Muted).Docked(Anchor.Top),
            Well(Scroll(lines).Resetting()).Filling(32, 72, 32, 36)).Closable();

        var (timer, dot) = (Text("", Theme.BodyText).Named("Week timer"), Dot());
        var button = GlossyButton("Week rewards", Theme.Blue,
                Icon("Icons/Lobby/Gift", 92).At(Anchor.Left, 76),
                Text("Rewards", 52, 240).At(Anchor.Left, 256),
                Well(Icon("Icons/Ui/Clock", 64).At(Anchor.Left, 38), timer.Filling(74, 0, 12, 0)).Sized(360, 76).Docked(Anchor.Right, 22))
            .Sized(790, 136).Holding(dot);
        return button.Running(new QZRLeaderBoardRewardButtonComponent
        {
            _button = button,
            _rankingRewardPanel = window,
            _highlight = dot,
            _timerText = timer,
            _contentHolder = lines,
            _leaderBoardRewardPrefabPlace1 = podium[0],
            _leaderBoardRewardPrefabPlace2 = podium[1],
            _leaderBoardRewardPrefabPlace3 = podium[2],
            _leaderBoardRewardPrefab = new("Reward line", () => RewardLine(medal: null)),
        });
    }

    /// <summary>
    /// With a medal the number picks the icon, so 2 gives Icons/Ui/Medal2 at a size of 124. With
    /// null the line gets the general leaderboard icon at 92.
    /// </summary>
    private static QZRLeaderBoardRewardPrefabComponent RewardLine(int? medal)
    {
        var places = Text("", Theme.HeadingText, 210).Named("Places").Aligned(Anchor.Left);
        var due = Surface(Skin.Plate(Theme.Gold, 28)).Named("Due");
        var claim = ClaimButton().Sized(230, 116).Breathing();
        var tiles = RewardTiles(132);
        // The due plate comes first among the children, so that the icon, the text and the tiles
        // lie over it when it is shown.
        return Surface(Skin.Plate(Theme.Raised, 28)).Named("Reward line").Sized(904, 162).Holding(
                due,
                Icon(medal is null ? "Icons/Lobby/Leaderboard" : $"Icons/Ui/Medal{medal}", medal is null ? 92 : 124).At(Anchor.Left, 84),
                places.Docked(Anchor.Left, 160),
                Row(12, [.. tiles.Select(tile => tile.Owner), claim]).Docked(Anchor.Right, 18))
            .Owner.Add(new QZRLeaderBoardRewardPrefabComponent
            {
                _claimRewardButton = claim,
                _descriptionText = places,
                _highlight = due,
                _scoreRewardDisplays = tiles,
            });
    }
}
