/*
 * Builds the shop strip at the bottom of the battle screen and joins it to the board. The
 * constructor makes the buttons first, then the card row with its tray, then the hidden canvas,
 * and last the root that carries the drag handler and shop manager, with the board's cells and the
 * card row in their fields. The properties expose the buttons and cost labels to other code.
 * ButtonRow and RerollButton are static so that the tutorial can make a matching copy without a
 * strip.
 */
using QZR.Content.Kit;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The strip of cards with the Reroll and Battle buttons, and everything that drags things between it and the board.</summary>
internal sealed class ShopStrip
{
    /// <summary>
    /// StripTop is counted from the canvas centre, so adding half the canvas height gives the
    /// distance up from the bottom edge. On a canvas 2000 high, a top at -300 would give 700.
    /// </summary>
    public const float Height = Canvas.Height / 2 + QZRDragGhostComponent.StripTop;

    private const float ButtonWidth = 420;
    private const float ButtonHeight = 128;

    public ShopStrip(Board board)
    {
        // The button, its grey face and its glow share the place -230, so they cover one another.
        // With Battle at 230 and both 420 wide, the inner edges lie at -20 and 20.
        Reroll = RerollButton(out var cost);
        RerollOff = ButtonFace(Theme.Grey, RerollCaption(Theme.UnpaidText, out var unpaidCost)).Sized(ButtonWidth, ButtonHeight).At(-230, 0);
        RerollHighlight = Glow(Theme.Blue.Top.WithAlpha(0.55f), 100).Sized(620, 220).At(-230, 0).Blinking();
        RerollHighlight.Get<Image>()!.KeepsShape = false;
        // Both labels show the same price, one on the button and one on the grey face, so they are
        // kept together to be written together.
        RerollCosts = [cost, unpaidCost];
        Battle = CaptionButton(Theme.Gold, "BATTLE", 64).Named("Battle").Sized(ButtonWidth, ButtonHeight).At(230, 0);
        // Order is depth: the glow lies behind, then the grey face, then the real button, which
        // hides the grey face while it is shown.
        Buttons = ButtonRow(RerollHighlight, RerollOff, Reroll, Battle);

        // The cards' top edge lies 26 below the strip's. The tray starts at 18 and is 16 taller
        // than a card, so it shows 8 above and 8 below.
        var cards = Row(30).Named("Cards").At(Anchor.Top, 0, -26 - HeroCardFace.Height / 2);
        // Both blocks are the plate's last children, so they lie over the cards and buttons and
        // catch clicks meant for them. One goes to the drag handler, the other to the drag ghosts.
        var (heroBlock, ghostBlock) = (Group("Hero block").Blocking(), Group("Ghost block").Blocking());
        var plate = Surface(Skin.Wash(new Tone(Theme.Panel.Bottom, Theme.Dark.Bottom))).Named("Strip").Sized(Canvas.Width, Height)
            .Docked(Anchor.Bottom).Blocking().Running(new Transition { Slide = new Vector2(0, -Height), Fades = false }).Holding(
                Solid(Theme.Ink).Sized(Canvas.Width, 8).At(Anchor.Top),
                Solid(Theme.Raised.Top).Sized(Canvas.Width, 6).At(Anchor.Top, 0, -7),
                Tray(cards),
                Buttons,
                cards,
                heroBlock,
                ghostBlock);
        var canvas = Screen("Shop", order: 0, plate).Hidden();

        // The components sit on the root and not on the canvas, which starts hidden.
        Root = new SceneObject("Shop strip", canvas, DragGhosts.Build(canvas, ghostBlock, board.Preview)).With(
            new QZRDragHandlerComponent { _blockShop = heroBlock },
            new QZRHeroShopManagerComponent
            {
                _fightContainers = board.Cells,
                _enemyContainers = board.EnemyCells,
                _shopCanvas = canvas,
                _contentHolder = cards,
                _hlg = cards,
            });
    }

    public SceneObject Root { get; }
    public bool IsShown => Buttons.IsActive;
    public SceneObject Buttons { get; }
    public Button Battle { get; }
    public Button Reroll { get; }
    public SceneObject RerollOff { get; }
    public SceneObject RerollHighlight { get; }
    public Label[] RerollCosts { get; }

    public static SceneObject ButtonRow(params IEnumerable<SceneObject> buttons) =>
        Group("Buttons", buttons).Sized(Canvas.Width, ButtonHeight).Docked(Anchor.Bottom, 0, 14);

    public static Button RerollButton(out Label cost) =>
        GlossyButton("Reroll", Theme.Blue, RerollCaption(Color.White, out cost)).Sized(ButtonWidth, ButtonHeight).At(-230, 0);

    // A reroll empties the tray for a frame, which is no reason for advice.
    private SceneObject Tray(SceneObject cards)
    {
        // This line has its own condition inside the advice: with an empty tray and no reroll to
        // be had, only the BATTLE line remains.
        var mayReroll = Text("You can still reroll for more heroes", 50, 800).Tinted(Theme.GoldText);
        var advice = Column(10, mayReroll, Text("Click BATTLE when you are ready", 50, 800)).Named("Advice").Running(new Transition());
        return Well(advice.Hidden()).Named("Tray").Sized(880, HeroCardFace.Height + 16).Docked(Anchor.Top, 0, 18)
            .Running(new ShownWhile(advice, () => Battle.Interactable && IsEmpty(cards)) { Patience = 0.25f })
            .Running(new ShownWhile(mayReroll, () => Reroll.Interactable));
    }

    /// <summary>
    /// Hidden cards count as absent, so a row with no children and a row of hidden ones are both
    /// empty.
    /// </summary>
    private static bool IsEmpty(SceneObject cards)
    {
        foreach (var card in cards.Children)
        {
            if (card.IsShown)
                return false;
        }

        return true;
    }

    private static SceneObject RerollCaption(Color costColor, out Label cost) => Group("Caption",
        Text("Reroll", Theme.HeadingText, 180).At(-88, 0),
        CurrencyIcon(QZRScoreType.Coin, 64).At(46, 0),
        cost = Text("0", Theme.HeadingText, 112).Tinted(costColor).Aligned(Anchor.Left).At(140, 0));
}
