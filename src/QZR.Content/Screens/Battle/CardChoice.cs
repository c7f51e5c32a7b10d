/*
 * Builds the choice of a battle card as a hidden overlay. Offer makes each card with empty texts
 * and picture and a component that holds them, and Deal gives it its own entrance. The same three
 * components go to QZRCardManagerComponent, which gets the panel as well. That manager sits on the
 * screen, not on the panel, so hiding the panel does not switch it off too.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>Three battle cards, dealt one after the other over the stopped battle.</summary>
internal static class CardChoice
{
    private const float Width = 322;
    private const float Height = 720;

    public static SceneObject Build()
    {
        QZRCardPrefabUIComponent[] cards = [Offer(0), Offer(1), Offer(2)];
        var panel = Popup.Overlay("Card choice",
            Rays(Theme.Gold.Top.WithAlpha(0.22f), 1700),
            Sparkles(1000, 1200),
            Ribbon(Text("Choose a card", Theme.TitleText), 860, Theme.Gold).At(0, 560).PoppingIn(),
            Group("Offers", cards.Select(card => card.Owner)),
            Text("Its effect is yours for this battle.", Theme.BodyText, 900).Tinted(Theme.Muted).At(0, -490));
        return Screen("Cards", order: 20, panel.Hidden()).Running(new QZRCardManagerComponent { _cardPanel = panel, _cardPrefabs = cards });
    }

    /// <summary>A card's picture on its lit plate.</summary>
    public static SceneObject Picture(float size, out Image picture) => Surface(Skin.Plate(Theme.Dark, 28)).Sized(size, size).Holding(
        Glow(Theme.Blue.Top.WithAlpha(0.7f), size),
        picture = Icon((Sprite?)null, size * 0.8f));

    private static QZRCardPrefabUIComponent Offer(int slot)
    {
        var name = Text("", 48, Width - 36).At(Anchor.Top, 0, -60);
        var description = Paragraph("", Width - 44, 190, 40).At(0, -138);
        var face = Panel(Theme.Raised,
            name,
            Picture(Width - 48, out var picture).Docked(Anchor.Top, 0, 106),
            description,
            ButtonFace(Theme.Green, Text("Pick", 48, 200)).Sized(Width - 48, 104).Docked(Anchor.Bottom, 0, 22),
            Surface(Skin.Frame()).Tinted(Theme.Gold.Top).Filling(-6));
        // The whole card is the button, and "Pick" is just a painted face. A step of 322 + 28 puts
        // the cards at -350, 0 and 350, together 1022 wide.
        var button = Clickable("Offer", face).Sized(Width, Height).At((slot - 1) * (Width + 28), 0).Playing(Deal(slot));
        return button.Owner.Add(new QZRCardPrefabUIComponent
        {
            _cardNameText = name,
            _cardDescriptionText = description,
            _image = picture,
            _button = button,
        });
    }

    // The choice opens under the fade between two waves, so the deal waits for that to lift.
    private static AnimatorState Deal(int slot)
    {
        // Fractions of the clip's 1.3 seconds: slot 0 moves from 0.35 to 0.75 (0.46 s to 0.98 s)
        // and slot 2 from 0.55 to 0.95. A slot 3 would end at 1.05, past the clip's end.
        var (start, end) = (0.35f + slot * 0.1f, 0.75f + slot * 0.1f);
        return new AnimatorState("Deal", new Clip(1.3f,
            new Track("", Channel.Move, (start, 0, -260, 0), (end - 0.15f, 0, 30, 0, Ease.Out), (end, 0)),
            new Track("", Channel.Turn, (start, 0, 0, 14 - slot * 14), (end, 0, Ease.Out)),
            new Track("", Channel.Fade, (start, 0), (start + 0.15f, 1))));
    }
}
