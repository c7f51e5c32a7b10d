/*
 * Builds the overlay that plays a talent draw. It holds a wheel view and a card view, with the
 * effect text, the skip toggle and the continue hint around them. All of these go to one
 * QZRTalentWheelUIComponent, which turns the disc and decides what shows when; nothing here starts
 * the draw.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The overlay of a talent draw: the wheel, then the card that it won.</summary>
internal static class TalentReveal
{
    public static QZRTalentWheelUIComponent Build()
    {
        var wheel = new TalentWheel();
        var hurry = GlossyButton("Faster", Theme.Blue, Row(16, Icon("Icons/Ui/Speed", 76), Text("Faster", Theme.HeadingText, 200)))
            .At(0, -850).Hidden();
        var wheelView = Group("Wheel view", wheel.Root.At(0, 20), hurry).Running(new Transition { Scale = 0.8f, Seconds = 0.55f });

        var look = new TalentCardLook();
        var card = look.AsCard();
        // The suspense comes from the wheel component's own constant, so that the card's reveal
        // and the game's timing stay in step when that value changes.
        var reveal = new CardReveal(card, look.Rarities, scale: 2.4f)
        {
            Suspense = QZRTalentWheelUIComponent.SuspenseSeconds,
            Sound = QZRSoundName.RewardPanelSound,
        };
        var cardView = Group("Card view", reveal.Aura, reveal.Card, Confetti()).At(0, 250).Sized(0, 0);

        var effect = TalentPage.Effect(out var stats, out var description).At(0, -380).PoppingIn(0.7f);
        var tick = Icon("Icons/Ui/Tick", 76).Named("Ticked");
        // This is a toggle with a tick, separate from the "Faster" button: the component gets this
        // one as _skipButton with the tick as _enableSkip, and "Faster" as _skipAnimationButton.
        var skip = Clickable("Skip the wheel", Panel(Theme.Dark,
            Surface(Skin.Rounded(16)).Tinted(Theme.Ink).Sized(68, 68).At(Anchor.Left, 66).Holding(tick),
            Text("Skip the wheel").Filling(116, 0, 24, 0)).Sized(480, 116).At(0, -660).PoppingIn());
        // The continue area fills the role of a background: it is adopted first, so the skip
        // toggle and the "Faster" button in front of it still get their clicks.
        var (hint, leave) = (ContinueHint().At(0, -970), ClickArea("Continue"));
        var title = Ribbon(Text("Talent Draw", Theme.TitleText), 740, Theme.Gold).At(0, 860);
        // The save notice stands between the title and the wheel.
        return Popup.NightSky("Talent wheel").Adopt(leave, wheelView, cardView, title, effect, skip, hint, NoticePlace.At(0, 675))
            .Add(new QZRTalentWheelUIComponent
            {
                _rarityToRatations = TalentWheel.Segments,
                _wheelRect = wheel.Disc,
                _wheelHolder = wheelView,
                _cardHolder = cardView,
                _emptyCardHolder = reveal.Back,
                _talentCard = card,
                _bgButton = leave,
                _clickToContinue = hint,
                _descriptionPanel = effect,
                _descriptionText = description,
                _statsText = stats,
                _skipAnimationButton = hurry,
                _skipButton = skip,
                _enableSkip = tick,
            });
    }
}
