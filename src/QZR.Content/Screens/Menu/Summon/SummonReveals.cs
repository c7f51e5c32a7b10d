/*
 * Builds the night-sky overlay with two hidden views in it, one for a single summoned hero and one
 * for ten. Both views get their cards from HeroCard and their two buttons from Exits, and both
 * hold the overlay that contains them. Build ties the views to one summoning component, through
 * which the game fills and shows them. Pictures, names and prices stay blank until then.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The full-screen reveals of one summoned hero and of ten.</summary>
internal static class SummonReveals
{
    /// <summary>
    /// The counts add up to 10, the amount that Multi passes to Exits; change both together.
    /// </summary>
    private static readonly int[] CardsByRow = [2, 3, 3, 2];

    public static QZRSummoningPanelUIComponent Build()
    {
        var overlay = Popup.NightSky("Summoning");
        // The overlay comes first, since each view's component keeps a reference to it. The gem
        // balance is adopted beside the views and not inside one, so it does not depend on which
        // view is showing.
        var (single, multi) = (Single(overlay), Multi(overlay));
        return overlay.Adopt(single, multi, Balance(QZRScoreType.Gem, 240).Docked(Anchor.TopRight, 160, 46))
            .Add(new QZRSummoningPanelUIComponent { _singalSummoning = single, _multiSummoning = multi });
    }

    private static QZRSingalSummoningUIComponent Single(SceneObject overlay)
    {
        var card = HeroCard(out var aura, face => new CardReveal(face.Root, face.Rarities, scale: 2.6f)
        {
            Suspense = 0.45f,
            SuspensePerRarity = 0.32f,
            Sound = QZRSoundName.RewardPanelSound,
        });
        var exits = Exits(1, out var again, out var back);
        // The save notice stands between the card and the buttons.
        var notice = NoticePlace.At(0, -630);
        // The circle, aura and card share one stage, so that they move together when its offset of
        // 90 changes.
        return Group("Single", Group("Stage", Circle(1300), aura, card).At(0, 90).Sized(0, 0), Title(), exits, notice).Hidden()
            .Add(new QZRSingalSummoningUIComponent
            {
                _summoningPanel = overlay,
                _summonButtonHolder = again.Button,
                _summonAgainButton = again.Button,
                _costImage = again.Currency,
                _costAmountText = again.Price,
                _backButtons = [back],
                _summonHeroPrefab = card,
            });
    }

    private static QZRMultiSummoningUIComponent Multi(SceneObject overlay)
    {
        var (lights, cards) = (Group("Lights"), new List<QZRSummonHeroPrefabUIComponent>());
        foreach (var (row, count) in CardsByRow.Index())
        {
            for (var column = 0; column < count; column++)
            {
                // Centres each row on x = 0. A row of two gives (0 - 0.5) * 330 = -165 and 165, a
                // row of three gives -330, 0 and 330. Dividing by 2f matters: with whole numbers
                // the row of two would start at 0. The rows run from y = 620 down to 620 - 3 * 392
                // = -556.
                var (x, y) = ((column - (count - 1) / 2f) * 330, 620 - row * 392);
                cards.Add(HeroCard(out var aura, face => new CardReveal(face.Root, face.Rarities, scale: 1.2f)
                {
                    Suspense = 0.26f,
                    SuspensePerRarity = 0.16f,
                }).At(x, y));
                // Auras go into a group of their own that lies behind all the cards; kept with its
                // card, an aura could cover a neighbour.
                lights.Adopt(aura.At(x, y));
            }
        }

        // The skip area is placed after the cards and before the exits, so it takes clicks over
        // the cards but leaves the buttons free.
        var skip = ClickArea("Skip");
        var exits = Exits(10, out var again, out var back);
        var spread = Group("Cards", cards.Select(card => card.Owner));
        // Ten cards leave no room for the save notice but at the top, beside the balance: the cards and the title move down for it.
        var shown = Group("Shown", Circle(1500).At(0, 30), lights, spread, Title()).Running(new RoomForNotice(80, movesWhole: true));
        // Puts the notice's upper edge 6 below the top of the canvas: half the canvas height, less
        // 6, less half the notice's own height.
        var notice = NoticePlace.At(-150, Canvas.Height / 2 - 6 - NoticePlace.SaveNoticeSize.Y / 2);
        return Group("Multi", shown, skip, exits, notice).Hidden()
            .Add(new QZRMultiSummoningUIComponent
            {
                _summoningPanel = overlay,
                _summonButtonHolder = again.Button,
                _summonAgainButton = again.Button,
                _costImage = again.Currency,
                _costAmountText = again.Price,
                _skipBgButton = skip,
                _backButton = back,
                _summonItemPrefabs = [.. cards],
            });
    }

    /// <summary>
    /// Makes a hidden card that the game fills. The caller's stage function wraps the look in a
    /// CardReveal, which is how the two views differ in scale, timing and sound. The aura comes out
    /// separately and unplaced, so the caller must add it to its own scene and keep it at the
    /// card's position.
    /// </summary>
    private static QZRSummonHeroPrefabUIComponent HeroCard(out SceneObject aura, Func<HeroCardLook, CardReveal> stage)
    {
        var look = new HeroCardLook();
        var name = CardCaptions.AddTo(look.Root, look.Rarities);
        look.Portrait.Sized(216, 216).At(0, 22);
        var reveal = stage(look);
        aura = reveal.Aura;
        return Group("Hero card", reveal.Card).Sized(0, 0).Hidden().Add(new QZRSummonHeroPrefabUIComponent
        {
            _heroImage = look.Portrait,
            _nameText = name,
            _categoryImage = look.Category,
            _rarityTypes = look.Rarities,
        });
    }

    private static Image Circle(float size) => Icon("Effects/Rune", size).Tinted(Theme.Violet.Top.WithAlpha(0.16f)).Spinning();

    private static SceneObject Title() => Ribbon(Text("Summoned!", Theme.TitleText), 660, Theme.Gold).At(0, 890).PoppingIn();

    // They lie lower than the page's own buttons, so that a double click on the way out buys nothing.
    private static SceneObject Exits(int amount, out PriceButton again, out Button back)
    {
        again = new PriceButton($"Again x{amount}", Theme.Gold, QZRScoreType.Gem);
        back = CaptionButton(Theme.Blue, "OK", Theme.TitleText).Sized(470, 210);
        return Row(40, back.PoppingIn(), again.Button.PoppingIn()).At(0, -935);
    }
}
