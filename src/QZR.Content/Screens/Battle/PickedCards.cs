/*
 * Builds two popups, one listing the picked battle cards and one describing a single card, and
 * hands their widgets to the game logic's components. Build makes both hidden and sets the fields
 * in one go. Card is not called directly but given to a template as its factory, so a tile exists
 * only once the template is used. The amount and description start as empty texts and are reached
 * through the component fields.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The list of the battle cards picked so far, and the details of one.</summary>
internal static class PickedCards
{
    private const float Tile = 184;

    public static SceneObject Build(out Button open)
    {
        var on = ButtonFace(Theme.Blue, Icon("Icons/Ui/Cards", 76)).Named("On").PoppingIn(fromScale: 2);
        var off = ButtonFace(Theme.Grey, Icon("Icons/Ui/Cards", 76)).Named("Off");
        open = Clickable("Show cards", Group("Button", off, on).Sized(116, 116));

        // Four tiles of 184 with three gaps of 22 take 802 across, which fits the 860 wide well. A
        // larger Tile or a fifth column has to be checked against that width.
        var grid = Grid(4, new Vector2(Tile), new Vector2(22));
        var list = new Popup("Your cards", 940, 680,
            Well(grid).Sized(860, 450).Docked(Anchor.Top),
            Text("Click a card to see what it does.", Theme.SmallText, 800).Tinted(Theme.Muted).At(Anchor.Bottom, 0, 68))
            .WithClose(out var close);
        var details = Details();
        return Screen("Picked cards", order: 15, list.Root.Hidden(), details).Running(new QZRCollectedCardPanelUIComponent
        {
            _button = open,
            _on = on,
            _off = off,
            _collectedCardPrefab = new Template<QZRCollectedCardPrefabUIComponent>("Picked card", Card),
            _exitbutton = close,
            _holder = list,
            _content = grid,
            _collectedCardDetailsPanel = details,
        });
    }

    private static QZRCollectedCardPrefabUIComponent Card()
    {
        var amount = Text("", 40, 50);
        var tile = Clickable("Picked card", CardChoice.Picture(Tile, out var picture))
            .Holding(Icon(Skin.Ball(Theme.Blue), 72).At(Anchor.BottomRight, -24, 24).Holding(amount));
        // The component sits on the tile's own object, with its widgets already set when the
        // template receives it.
        return tile.Owner.Add(new QZRCollectedCardPrefabUIComponent { _button = tile, _image = picture, _amountText = amount });
    }

    private static QZRCollectedCardDetailsPanelUIComponent Details()
    {
        // The paragraph is 620 wide inside a well of 680, which leaves 30 on either side.
        var description = Paragraph("", 620, 140, 48);
        var popup = new Popup("Card details", 760, 680,
            CardChoice.Picture(320, out var picture).Docked(Anchor.Top),
            Well(description).Sized(680, 184).Docked(Anchor.Bottom, 0, 40)).WithClose(out var close);
        return popup.Root.Hidden().Add(new QZRCollectedCardDetailsPanelUIComponent
        {
            _exitButton = close,
            _cardNameText = popup.Title,
            _cardDescriptionText = description,
            _image = picture,
        });
    }
}
