using QZR.Content.Kit;
using QZR.Content.Templates;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>What lies along the top of the battle: pause, level and wave, and the boss's bar and banner.</summary>
internal static class BattleHud
{
    // Between the header, with the boss's bar under it, and the enemies' farthest row: over the bridge, and between the buttons.
    private const float NoticeTop = 228;

    public static SceneObject Build()
    {
        var pause = IconButton("Pause", "Icons/Ui/Pause", Theme.Violet).Docked(Anchor.TopLeft, 28, 28).Running(new NumberFree());
        var cards = PickedCards.Build(out var showCards);
        showCards.Running(new NumberFree());
        return new SceneObject("Hud",
            Screen("Progress", order: 0, TopBar(), Boss()),
            Screen("Top", order: 10, pause, showCards.Docked(Anchor.TopLeft, 28, 180), NoticePlace.Build(Anchor.Top, NoticeTop)),
            cards,
            PausePanel(pause));
    }

    private static SceneObject TopBar()
    {
        var level = Text("", 42, 360).Tinted(Theme.GoldText).Named("Level").At(0, 28);
        var wave = Text("", Theme.HeadingText, 360).Named("Wave").At(0, -26);
        return Panel(Theme.Dark, level, wave).Named("Top bar").Sized(420, 144).Docked(Anchor.Top, 0, 24).Running(new NumberFree())
            .Running(new QZRCombatTopPanelUIComponent { _levelText = level, _waveText = wave });
    }

    // Bar and banner keep to the top edge, above the head of the farthest boss: the player is planning against what stands below.
    private static SceneObject Boss()
    {
        var (category, percent) = (Icon((Sprite?)null, 76).At(Anchor.Right, -6), Text("", 38, 200));
        var bar = Bar(Theme.Red, out var health, percent, Icon("Icons/Ui/Skull", 86).At(Anchor.Left, 6), category)
            .Named("Boss bar").Sized(600, 54).Docked(Anchor.Top, 0, 162).Running(new Transition { Scale = 0.6f }).Running(new NumberFree())
            .Hidden();
        var banner = Group("Boss banner",
                Surface(Skin.Wash(new Tone(Theme.Red.Bottom.WithAlpha(0.75f), Theme.Red.Bottom.WithAlpha(0))))
                    .Sized(Canvas.Width, 760).Docked(Anchor.Top).Blinking(),
                Band(new Tone(Theme.Red.Bottom, Theme.Red.Bottom.Darker(0.5f)), 190).Docked(Anchor.Top, 0, -6).Holding(
                    Icon("Icons/Ui/Skull", 116).At(-272, 6).Pulsing(),
                    Text("BOSS", 124, 400).At(0, 6).PoppingIn(fromScale: 2.5f),
                    Icon("Icons/Ui/Skull", 116).At(272, 6).Pulsing()))
            .Running(new Transition { Slide = new Vector2(0, 200), Seconds = 0.3f }).Hidden();
        return Group("Boss", banner, bar).Running(new QZRBossUIComponent
        {
            _bossAppearPanel = banner,
            _bossHealthBar = bar,
            _bossHealthSlider = health,
            _categoryImage = category,
            _bossHealthText = percent,
        });
    }

    private static SceneObject PausePanel(Button pause)
    {
        var (leave, resume, black) = (DangerButton("Main menu"), PrimaryButton("Resume"), BlackCover());
        // Progress of tasks is counted as the battle goes, for each wave won and each merge, and leaving does not take it back.
        var leaving = Paragraph("If you leave, this battle's reward is lost. The task progress it has made so far is kept.", 740, 96,
            Theme.SmallText).Named("Leaving").Tinted(Theme.Muted).At(Anchor.Bottom, 0, 258);
        var popup = new Popup("Paused", 860, 990,
            SettingSwitches(760).Docked(Anchor.Top),
            leaving,
            Row(28, leave.Sized(366, 140), resume.Sized(366, 140)).Docked(Anchor.Bottom, 0, 48)).WithClose(out var close);
        return Screen("Pausing", order: 40, popup.Root.Hidden(), black).Running(new QZRInGameSettingsPanelUIComponent
        {
            _blackImage = black,
            _mainMenuButton = leave,
            _pauseButton = pause,
            _pausePanel = popup,
            _unPauseButtons = [resume, close],
        });
    }
}
