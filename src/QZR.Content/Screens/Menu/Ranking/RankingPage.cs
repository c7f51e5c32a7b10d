/*
 * Builds the weekly leaderboard window and the lobby button for it. Build lays out three podium
 * places, a scrolling column and the player's own strip, takes the rewards popup from
 * RankingRewards, and adopts both windows into the menu together. The podium entries and the own
 * strip are made once and start hidden, while the places below come from a template around
 * RankingRow. Names, icons and scores are not filled in here: the labels and images go by
 * reference to the game's components.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The weekly leaderboard: a podium, the places below it, and the player's own.</summary>
internal static class RankingPage
{
    private const string LevelIcon = "Icons/Ui/Star";
    /// <summary>
    /// Inset from the top to the table. The podium is placed from it and ends 12 above it, so
    /// moving the table moves the podium too.
    /// </summary>
    private const float TableTop = 830;
    /// <summary>
    /// Leaves room for the bottom bar and the own strip. The strip stands 24 above the bar, so with
    /// a strip one row high the 44 leaves 20 between it and the table.
    /// </summary>
    private const float TableBottom = MenuFrame.BottomBarHeight + RankRowLook.Height + 44;

    /// <summary>Returns the lobby's button.</summary>
    public static Button Build(MenuFrame menu)
    {
        // The order is the order of places, and ConvertAll keeps it: index 0 of
        // _topLeaderBoardPrefabs is place 1.
        PodiumLook[] podium = [new(1, LevelIcon), new(2, LevelIcon), new(3, LevelIcon)];
        var (rows, own, noRows) = (Column(12).Named("Places"), OwnStrip(), NoRows());
        var table = Scroll(rows).Resetting();
        var back = BackButton();
        // Grouped apart from the ribbon and the bar because the CanvasGroup goes on this group: it
        // covers the table, podium and own strip, but not the back button.
        var standings = Group("Standings",
            Well(table, noRows).Filling(24, TableTop, 24, TableBottom),
            PodiumLook.Podium(podium).Docked(Anchor.Top, 0, TableTop - PodiumLook.Height - 12),
            own.Docked(Anchor.Bottom, 0, MenuFrame.BottomBarHeight + 24));
        var window = MenuFrame.Sheet("Leaderboard",
                standings,
                Ribbon(Text("Weekly Ranking", 64), 780, Theme.Gold).Docked(Anchor.Top, 0, 24),
                Text("Who has come furthest in the story?", Theme.SmallText, 900).Tinted(Theme.Muted).Docked(Anchor.Top, 0, 164),
                MenuFrame.EdgeBar("Ranking bar", Anchor.Bottom,
                    back.Docked(Anchor.Left, 40),
                    RankingRewards.Build(out var rewards).Docked(Anchor.Right, 40)));

        var open = menu.Guarded(QZRLockType.LeaderBoard, FeatureButton("Ranking", "Icons/Lobby/Leaderboard", out var dot));
        // The component runs on the group around both windows, so hiding the leaderboard does not
        // hide the object that the component lives on.
        menu.Windows.Adopt(Group("Ranking windows", window, rewards).Running(new QZRLeaderBoardPanelComponent
        {
            _leaderBoardButton = open,
            _quitButton = back,
            _leaderBoardHolder = window,
            _highlight = dot,
            _leaderBoardPrefab = new("Ranking row", RankingRow),
            _contentHolder = rows,
            _topLeaderBoardPrefabs = Array.ConvertAll(podium, PodiumEntry),
            _leaderBoardCurrentPlayer = own,
            _tableHolderRectTransform = table.Content,
            _tableHolderScrollRect = table,
            _canvasGroups = [standings.Add(new CanvasGroup())],
            _noRows = noRows,
        }));
        return open;
    }

    /// <summary>
    /// The vacant sign becomes a sibling of the entry, not a child, because the entry starts hidden
    /// and would hide the sign with it. The entry must therefore have a parent already, which is
    /// why Build lays out the podium before it converts the looks.
    /// </summary>
    private static QZRTopLeaderBoardPrefabComponent PodiumEntry(PodiumLook look)
    {
        var vacant = Group("Vacant",
            Well(Text("?", 110, 150).Tinted(Theme.Muted)).Sized(180, 180).At(Anchor.Top, 0, 104),
            Text("Vacant", Theme.BodyText, 280));
        look.Root.Parent!.Adopt(vacant);
        return look.Root.Hidden().Add(new QZRTopLeaderBoardPrefabComponent
        {
            _playerNameText = look.Name,
            _iconImage = look.Icon,
            _levelText = look.Score,
            _isPlayer = look.Own,
            _vacant = vacant,
        });
    }

    /// <summary>
    /// A row carries both looks, one for the player and one for others, so the same template serves
    /// for either.
    /// </summary>
    private static QZRLeaderBoardPrefabComponent RankingRow()
    {
        var look = new RankRowLook(LevelIcon);
        return look.Root.Add(new QZRLeaderBoardPrefabComponent
        {
            _placeText = look.Place,
            _playerNameText = look.Name,
            _iconImage = look.Icon,
            _levelText = look.Score,
            _notOwnPlayer = look.Other,
            _ownPlayer = look.Own,
        });
    }

    private static QZRLeaderBoardCurrentPlayerComponent OwnStrip()
    {
        var look = RankRowLook.OwnPlace(LevelIcon, width: 1032);
        return look.Root.Hidden().Add(new QZRLeaderBoardCurrentPlayerComponent
        {
            _placeText = look.Place,
            _playerNameText = look.Name,
            _iconImage = look.Icon,
            _levelText = look.Score,
        });
    }

    /// <summary>
    /// Shares the well with the table and starts hidden, so an empty column stays blank until
    /// _noRows is shown.
    /// </summary>
    private static SceneObject NoRows() => Group("No rows",
        Rays(Theme.Gold.Top.WithAlpha(0.25f), 520).At(0, 140),
        Icon("Icons/Unlocks/Leaderboard", 320).At(0, 140).Bobbing(),
        Text("The podium is yours!", Theme.TitleText, 900).Tinted(Theme.GoldText).At(0, -130),
        Paragraph("Hold your place until Monday to win the weekly reward.", 760, 120).Tinted(Theme.Muted).At(0, -250)).Hidden();
}
