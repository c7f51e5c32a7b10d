/*
 * Puts together the Heroes page: formation, heading with sort buttons, and a scrolling column with
 * one grid for owned heroes and one for the others. Build creates the parts first and then gives
 * them to the page's component, which works on the grids, the count and the detail page. The
 * detail page goes to the menu's windows, while the switch panel stays inside this page.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The Heroes tab: the formation above, and every hero's card in a list below.</summary>
internal static class CollectionPage
{
    /// <summary>
    /// The formation ends at 28 + 440 = 468. The heading starts at 610 - 112 = 498 and is 100 high,
    /// so it ends 12 above the list.
    /// </summary>
    private const float ListTop = 610;
    /// <summary>
    /// Four cards and the three gaps between them; it has to agree with the column count in
    /// CardGrid.
    /// </summary>
    private const float ListWidth = 4 * HeroCardLook.Width + 3 * CardGap;
    private const float CardGap = 30;

    public static SceneObject Build(MenuFrame menu)
    {
        var detail = HeroDetailPanel.Build();
        // Handed to the menu's windows and not to the page, so that it can cover the tabs too.
        menu.Windows.Adopt(detail.Hidden());

        var count = Text("", 52, 150).Named("Owned count").Tinted(Theme.GoldText).Aligned(Anchor.Left);
        var owned = CardGrid("Owned");
        // The upcoming cards are in the grid from the start, before the component has any hero to
        // add.
        var notOwned = CardGrid("Not owned")
            .Holding(Enumerable.Range(0, QZRCollectionPanelUIComponent.UpcomingHeros).Select(_ => CollectionCard.Upcoming()));
        // The component gets this caption, while the column holds the group of height 90 around
        // it.
        var divider = Divider("Not found");

        return MenuFrame.TabPage("Collection",
                FormationPanel.Build().Docked(Anchor.Top, 0, 28),
                Group("Heading",
                        Row(10, Text("Heroes", 52, 180).Aligned(Anchor.Left), count).Docked(Anchor.Left),
                        Row(8,
                            SortButton("Attack", QZRCollectionSortType.ByAttack, 196),
                            SortButton("Ascension", QZRCollectionSortType.ByAscension, 248),
                            SortButton("Rarity", QZRCollectionSortType.ByRarity, 196)).Docked(Anchor.Right))
                    .Sized(ListWidth, 100).Docked(Anchor.Top, 0, ListTop - 112),
                Scroll(Column(16, owned, Group("Divider", divider).Sized(ListWidth, 90), notOwned, Group("Foot").Sized(0, 30)), padding: 22)
                    .Filling(0, ListTop, 0, 0).Resetting(),
                BottomBar.WayHome(),
                SwitchHeroPanel.Build())
            .Running(new QZRCollectionPanelUIComponent
            {
                _ownedHolder = owned,
                _notOwnedHolder = notOwned,
                _collectionDetailPanel = detail,
                _ownedHerosText = count,
                _topBarNotOwned = divider,
                DefaultCollectionSortType = QZRCollectionSortType.ByRarity,
            });
    }

    /// <summary>
    /// Rows start at the left, so a last row of two cards lines up with the full rows above.
    /// </summary>
    private static GridLayout CardGrid(string name)
    {
        var grid = Grid(4, CollectionCard.Size, new Vector2(CardGap)).Named(name).Sized(ListWidth, 0);
        (grid.FitsWidth, grid.Alignment) = (false, Anchor.TopLeft);
        return grid;
    }

    /// <summary>
    /// Widths follow the captions. The three buttons take 196 + 248 + 196 + 2 * 8 = 656 and the
    /// title with its count 180 + 10 + 150 = 340, so they would meet if ListWidth fell below 996.
    /// </summary>
    private static SceneObject SortButton(string caption, QZRCollectionSortType order, float width)
    {
        var button = TabButton(caption, out var highlight, 40).Named($"Sort by {caption}").Sized(width, 100);
        return button.Running(new QZRSortButtonUIComponent { _sortButton = button, _highlight = highlight, _collectionSortType = order });
    }

    private static SceneObject Divider(string caption) => Group("Caption",
        Rule().Docked(Anchor.Left),
        Text(caption, 48, 300).Tinted(Theme.Muted),
        Rule().Docked(Anchor.Right));

    private static Image Rule() => Surface(Skin.Rounded(4)).Tinted(Theme.Muted.WithAlpha(0.35f)).Sized(340, 8);
}
