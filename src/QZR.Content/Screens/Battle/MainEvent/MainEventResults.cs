/*
 * Builds the standings page, hidden as a whole, and gives its parts to
 * QZRMainEventPanelUIComponent. The podium's three places and the player's own strip are made
 * here, while the rows between them come from RowTemplate and go into the scrolled column. The
 * component is on the very object that is hidden, so something outside has to show it.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The main event's standings: the podium, the rows, the player's own place and the reward.</summary>
internal static class MainEventResults
{
    private const string DamageIcon = "Icons/Stats/Attack";

    /// <summary>
    /// Runs once for each row made. A row gets both its looks, for the player and for others, and
    /// its component holds the two so that it can choose.
    /// </summary>
    private static readonly Template<QZRMainEventLeaderBoardPrefabComponent> RowTemplate = new("Rank", () =>
    {
        var look = new RankRowLook(DamageIcon);
        return look.Root.PoppingIn(fromScale: 0.8f).Add(new QZRMainEventLeaderBoardPrefabComponent
        {
            _placeText = look.Place,
            _playerNameText = look.Name,
            _iconImage = look.Icon,
            _damageText = look.Score,
            _notOwnPlayer = look.Other,
            _ownPlayer = look.Own,
        });
    });

    // The save notice stands at the top of the standings, which make room for it.
    private const float NoticeGap = 8;
    /// <summary>
    /// The gap counts twice, above and below the notice: the notice starts at 804 + 8, and the
    /// list, whose top is at 804, has to give way by the notice's height plus 16.
    /// </summary>
    private static readonly float NoticeRoom = NoticePlace.SaveNoticeSize.Y + 2 * NoticeGap;

    /// <summary>Hidden until the victory panel shows it.</summary>
    public static SceneObject Build()
    {
        // Index 0 is first place. ConvertAll keeps this order when it makes the podium's entries,
        // so an index there is the place less one.
        PodiumLook[] places = [new(1, DamageIcon), new(2, DamageIcon), new(3, DamageIcon)];
        var (rows, own, black) = (Column(10), OwnStrip(), BlackCover());
        var tiles = RewardRow(out var rewards, 170).Docked(Anchor.Right, 30);
        // Stacked from the bottom up: the Continue button ends at 50 + 150 = 200, this panel runs
        // from 226 to 442, and the player's strip starts at 462. A change of height here has to
        // move the strip and the list's lower edge, 608, as well.
        var reward = Panel(
                Icon("Icons/Chests/LegendaryOpen", 200).At(Anchor.Left, 120, 10),
                Text("Your reward", Theme.HeadingText, 340).Aligned(Anchor.Left).Docked(Anchor.Left, 236),
                tiles,
                Confetti().At(0, 100))
            .Named("Event reward").Sized(1020, 216).Docked(Anchor.Bottom, 0, 226).PoppingIn();

        // Apart, so that a second click on the one cannot land on the other.
        var skip = CaptionButton(Theme.Violet, "Skip", Theme.BodyText).Sized(220, 110).Docked(Anchor.BottomRight, 40, 70);
        var back = PrimaryButton("Continue").Named("Return").Sized(500, 150).Docked(Anchor.Bottom, 0, 50).PoppingIn().Breathing();
        var page = Page("Standings",
            PodiumLook.Podium(places).Docked(Anchor.Top, 0, 190),
            Sparkles(900, 400).At(Anchor.Top, 0, -400),
            Ribbon(Text("Main event ranking", 64), 900, Theme.Red).At(Anchor.Top, 0, -100),
            Well(Scroll(rows).Filling(0, 6, 0, 6)).Filling(30, 804, 30, 608).Running(new RoomForNotice(NoticeRoom)),
            NoticePlace.Build(Anchor.Top, 804 + NoticeGap),
            own.Owner.Docked(Anchor.Bottom, 0, 462),
            reward,
            skip,
            back).Running(new Transition());

        return Screen("Event results", order: 70, page, black).Owner.Hidden().With(new QZRMainEventPanelUIComponent
        {
            _blackImage = black,
            _skipButton = skip,
            _returnButton = back,
            _topMainEventLeaderBoards = Array.ConvertAll(places, PodiumEntry),
            _currentPlayerMainEventLeaderBoard = own,
            _content = rows,
            _mainEventLeaderBoardPrefab = RowTemplate,
            _rewardHolder = reward,
            _scoreTypeRewards = rewards,
        });
    }

    /// <summary>
    /// Adds the component to the look's own root, so the podium, which already holds that root,
    /// needs no rebuilding.
    /// </summary>
    private static QZRTopMainEventLeaderBoardPrefabComponent PodiumEntry(PodiumLook look) =>
        look.Root.Add(new QZRTopMainEventLeaderBoardPrefabComponent
        {
            _playerNameText = look.Name,
            _iconImage = look.Icon,
            _damageText = look.Score,
            _isPlayer = look.Own,
            _place = look.Place,
        });

    /// <summary>
    /// Stands outside the scrolled list, so the player's place stays in view however far the rows
    /// are scrolled. It is the player's by its making, so unlike a row it has no pair of looks to
    /// choose from.
    /// </summary>
    private static QZRMainEventLeaderBoardCurrentPlayerComponent OwnStrip()
    {
        var look = RankRowLook.OwnPlace(DamageIcon, width: 1020);
        return look.Root.PoppingIn().Add(new QZRMainEventLeaderBoardCurrentPlayerComponent
        {
            _placeText = look.Place,
            _playerNameText = look.Name,
            _iconImage = look.Icon,
            _damageText = look.Score,
        });
    }
}
