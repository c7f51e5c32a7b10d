/*
 * Builds the scrolling list of level chests, with a progress track beside it, and the lobby button
 * for it. Build lays two empty columns over the track, one for chest rows and one for stops, and
 * hands both to the panel's component with the slider and the content's rectangle. Chest and Stop
 * make the entries for these columns, one per call. The columns know nothing of each other: a stop
 * stays level with its chest because both are RowHeight high.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The story's chests, one below the other beside a track that fills as far as the player has come.</summary>
internal static class LevelChestWindow
{
    private const float Width = 940;
    /// <summary>
    /// Shared by the stops, the chest rows, the ends of the track and the component's
    /// _chestPrefabHeight, so they stay in step when it changes.
    /// </summary>
    private const float RowHeight = 250;
    private const float TrackWidth = 136;

    public static Button Build(MenuFrame menu)
    {
        // Both columns have a spacing of 0, so the first n entries take n * 250 in either. A gap
        // in one alone would shift stops against chests.
        var (rows, stops) = (Column(0).Docked(Anchor.Top), Column(0).Docked(Anchor.TopLeft));
        var progress = Solid(Theme.Gold.Top).Filling(7, 0, 7, 0).Owner.Add(new Slider { From = Anchor.Top });
        // The side insets are 68 - 18 = 50 and 940 - 68 - 18 = 854, which leaves a bar 36 wide,
        // centred on the stops. Half a row is cut at both ends, so the bar runs from the middle of
        // the first stop to the middle of the last.
        var track = Solid(Theme.Ink).Filling(TrackWidth / 2 - 18, RowHeight / 2, Width - TrackWidth / 2 - 18, RowHeight / 2);
        // Starts one row high, where the track has a length of 250 - 2 * 125 = 0; it grows with
        // the height of this group. The track comes first so that stops and rows lie over it.
        var content = Group("Track", track.Holding(progress), stops, rows).Sized(Width, RowHeight);
        var window = new Popup("Level chests", Width + 60, 1700,
            Text("Win a level to open its chest", 40, Width).Docked(Anchor.Top, 0, 4),
            Well(Scroll(content)).Filling(30, 76, 30, 34)).Closable();
        menu.Windows.Adopt(window.Running(new QZRLevelChestPanelUIComponent
        {
            _content = rows,
            _contentIcon = stops,
            _slider = progress,
            _contentRectTransform = content.Rect!,
            _chestPrefabHeight = RowHeight,
        }));

        var button = FeatureButton("Chests", "Icons/Chests/Epic", out var dot).Named("Chests button");
        return button.Running(new QZRLevelChestButtonUIComponent { _button = button, _panel = window, _highlight = dot });
    }

    /// <summary>
    /// The gold ball lies under the blue one, and the component gets the blue one alone: hiding it
    /// turns the stop gold.
    /// </summary>
    public static QZRLevelChestIconUIComponent Stop()
    {
        var plain = Icon(Skin.Ball(Theme.Blue), 108);
        return Group("Stop", Icon(Skin.Ball(Theme.Gold), 108), plain).Sized(TrackWidth, RowHeight)
            .Add(new QZRLevelChestIconUIComponent { _blue = plain });
    }

    public static QZRLevelChestPrefabUIComponent Chest()
    {
        var (chest, hero) = (Icon((Sprite?)null, 196).At(Anchor.Left, 116), HeroTile());
        // The level is written twice, over the stop on the track and on the card. Both labels go
        // into _levelTexts.
        var (stopLevel, level) = (Text("", 46, 84).At(Anchor.Left, TrackWidth / 2), Text("", 84, 140).At(Anchor.Left, 286, -24));
        var (claim, peek) = (RowClaimButton(), CaptionButton(Theme.Blue, "Peek", 50).AsRowAction());
        // The claim button sits inside the due frame, so it comes and goes with _canClaim.
        var (due, claimed) = (DueFrame(36, Sparkles(200, 160).At(Anchor.Left, 116), claim), ClaimedRowCover());
        var next = Surface(Skin.Plate(Theme.Gold, 20)).Named("Next").Sized(150, 56).At(Anchor.TopLeft, 286, -12)
            .Holding(Text("NEXT", 36, 130));
        // Hidden until peeked at, and last among the card's children, so that it opens over the
        // rest of the row.
        var bubble = RewardRow(out var tiles, 120).Named("Contents").Docked(Anchor.Right, -4).PoppingIn()
            .Running(new Image { Sprite = Skin.Plate(new Tone(Color.White, Theme.Muted), 30) }).Hidden();
        (bubble.Padding, bubble.Spacing) = (new Vector2(14, 18), 6);

        // The left inset of TrackWidth keeps the card off the track. The other insets leave 250 -
        // 16 - 6 = 228 of the row's height.
        var card = Panel(Theme.Raised,
            Glow(Color.White.WithAlpha(0.4f), 220).At(Anchor.Left, 116),
            chest,
            Text("Level", 40, 140).Tinted(Theme.Muted).At(Anchor.Left, 286, 44),
            level, hero, peek, due, claimed, next, bubble).Filling(TrackWidth, 16, 16, 6);
        // The sprite is looked up by the enum value's name, so a new QZRChestType needs an icon of
        // that name under Icons/Chests.
        return Group("Chest", stopLevel, card).Sized(Width, RowHeight).Add(new QZRLevelChestPrefabUIComponent
        {
            _showRewardsButton = peek,
            _showRewardsPanel = bubble,
            _rewardPrefabs = tiles,
            _heroReward = hero,
            _levelTexts = [stopLevel, level],
            _claimButton = claim,
            _nextIcon = next,
            _canClaim = due,
            _claimed = claimed,
            _chestImages = [chest],
            _chestHelpers = Array.ConvertAll(QZRExtension.GetAllEnumValuesExcept(QZRChestType.None), type =>
                new QZRLevelChestPrefabUIComponent.QZRChestHelper(Sprites.Get($"Icons/Chests/{type}"), type)),
        });
    }

    private static QZRHeroRewardDisplayUIComponent HeroTile() =>
        HeroRewardSlot(out var portrait, out var amount, out var rarities, 140).At(Anchor.Left, 428)
            .Add(new QZRHeroRewardDisplayUIComponent { _heroImage = portrait, _amountText = amount, _raritTypes = rarities });
}
