/*
 * Builds the hidden popup in which the player sets how many keys to trade for the dungeon's
 * reward. Build makes the labels, buttons and slider first, because the same objects go both into
 * the popup's layout and into the component that drives them. It returns that component, which
 * DungeonFace places among the menu's windows, behind the flip's cover.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The dialog that trades keys for the dungeon's reward.</summary>
internal static class SweepPanel
{
    public static QZRDungeonSweepPanelUIComponent Build()
    {
        // Starts without a sprite, as the labels below start without text; the component receives
        // them as its displays.
        var picture = Icon((Sprite?)null, 190);
        var reward = Text("", Theme.TitleText, 320).Named("Sweep reward").Tinted(Theme.GreenText);
        var keys = Text("", Theme.TitleText, 320).Named("Sweep keys");
        var cost = Text("", Theme.HeadingText, 150).Named("Sweep cost").Aligned(Anchor.Left);
        var (minus, plus) = (IconButton("Fewer", "Icons/Ui/Minus", Theme.Blue), IconButton("More", "Icons/Ui/Plus", Theme.Blue));
        var bar = DragBar(Theme.Gold, out var slider).Named("Key slider").Sized(460, 60);
        // Keys are spent whole, so a drag must not stop between two numbers.
        slider.WholeNumbers = true;
        var sweep = GlossyButton("Confirm sweep", Theme.Green,
            Text("SWEEP", Theme.HeadingText, 220).At(-110, 0), CurrencyIcon(QZRScoreType.BronzeKey, 84).At(56, 0), cost.At(176, 0));

        var popup = new Popup("Sweep", 920, 1010,
            Paragraph("Spend keys to collect this level's reward at once, without a battle.", 780, 110, 42).Docked(Anchor.Top, 0, 4),
            Well(
                Amount(CurrencyIcon(QZRScoreType.BronzeKey, 190), keys).At(-230, 0),
                Icon("Icons/Ui/Next", 96).At(0, 40),
                Amount(picture, reward).At(230, 0)).Sized(820, 340).Docked(Anchor.Top, 0, 140),
            Row(60, minus, bar, plus).Docked(Anchor.Top, 0, 524),
            sweep.Sized(560, 150).Docked(Anchor.Bottom, 0, 56)).WithClose(out var close);
        return popup.Root.Hidden().Add(new QZRDungeonSweepPanelUIComponent
        {
            _sweepDungeonButton = sweep,
            _closeButtons = [close],
            _minusButton = minus,
            _plusButton = plus,
            _keysText = keys,
            _sweepKeysText = cost,
            _sweepRewardText = reward,
            _rewardImage = picture,
            _slider = slider,
        });
    }

    /// <summary>
    /// The two amounts are 320 wide and stand at -230 and 230, so they end at -70 and 70 and leave
    /// 140 for the 96-wide arrow.
    /// </summary>
    private static SceneObject Amount(Image picture, Label amount) =>
        Group("Amount", Glow(Theme.Gold.Top.WithAlpha(0.35f), 300).At(0, 44), picture.At(0, 44), amount.At(0, -108)).Sized(320, 340);
}
