/*
 * Plays battles through the simulated interface and checks what the heads-up display shows: wave
 * and card choice, collected cards, hero popup, stat rows, boss bar, pause panel and coins. A test
 * usually enters a battle, places heroes, lets the bot fight or build, and then reads texts,
 * visibility or the time scale through the driver. Wave lists are set before entering, and event
 * listeners are attached before the clicks they are to count. The box helpers at the end project
 * cells and badges onto the canvas, so that the layout test can compare them with the coins in one
 * coordinate system.
 */
using QZR.Game.Tests.Battle;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Screens;

public sealed class BattleHudTests : BattleTest
{
    private const string Popup = "Hero popup";

    /// <summary>
    /// Read from the running app at each use, so one name serves for 0 while the game stands, 1 at
    /// normal speed and 2 after the speed button.
    /// </summary>
    private float TimeScale => Driver.App.Time.Scale;

    [Fact]
    public void The_third_wave_waits_for_one_card_and_a_double_click_picks_only_one()
    {
        Waves([Skeleton], [Skeleton], [Skeleton]);
        Enter();
        Assert.Equal(("LV. 7", "Wave 1/3"), (Driver.TextOf("Top bar/Level"), Driver.TextOf("Top bar/Wave")));
        Assert.False(Driver.Find<Button>("Show cards").Interactable);
        var picks = Hear(QZREventNames.OnAddSelectedCards);
        Place(Archer);
        WinWave();
        Bot.WaitForBuildPhase();
        WinWave();
        Driver.RunUntil(() => Driver.IsShown("Card choice"));
        // Five more seconds with the choice open show that nothing but a pick lets the third wave
        // go on.
        Driver.Run(5);
        Assert.Equal((0, "Wave 3/3"), (TimeScale, Driver.TextOf("Top bar/Wave")));

        var offer = Driver.FindAll<QZRCardPrefabUIComponent>().Last();
        // The point is fixed before the first tap, because that tap takes the card, and the second
        // must still land on the same spot.
        var point = Driver.PointOf(offer);
        Driver.Tap(point);
        Driver.Tap(point);

        // Two taps have to leave exactly one event, and its payload must be the config of the card
        // that was tapped, not of a neighbour.
        Assert.Equal(offer.CardType, Assert.IsType<CardConfig>(Assert.Single(picks)).CardType);
        Assert.Equal(1, TimeScale);
        // Opening a hero popup shows that the closed card choice no longer catches clicks meant
        // for the board.
        Driver.Tap(Bot.GripOf(Battle.AllActiveHeros()[0]));
        Assert.True(Driver.IsShown(Popup));

        // Each wave holds a single skeleton, so one kill after the start of the fight wins it.
        void WinWave()
        {
            Bot.Fight();
            Kill(Enemies[0], Battle.AllActiveHeros()[0]);
        }
    }

    [Fact]
    public void Picked_cards_stack_by_kind_and_tell_what_they_do()
    {
        Enter();
        foreach (var card in new[] { QZRCardType.IncreaseHealth, QZRCardType.IncreaseDamage, QZRCardType.IncreaseHealth })
            Game.CardManager.AddSelectedCard(card);

        Driver.Tap("Show cards");
        var rows = Driver.FindAll<QZRCollectedCardPrefabUIComponent>().ToList();
        // Three cards make two rows, in the order in which each kind was first added: health
        // twice, then damage once. The tap below relies on this, as it takes the second row for
        // damage.
        Assert.Equal(["2", "1"], rows.Select(row => row._amountText.Text));
        Driver.Tap(rows[1]);
        var details = Driver.Find<QZRCollectedCardDetailsPanelUIComponent>();
        Assert.Equal(Game.CardManager.GetCardConfig(QZRCardType.IncreaseDamage)!.CardDescription, details._cardDescriptionText.Text);
        Driver.Tap("Card details/Close");
        Driver.Tap("Your cards/Backdrop");
        Assert.False(Driver.IsShown("Your cards"));
    }

    [Fact]
    public void A_click_toggles_or_switches_the_hero_popup_and_a_drag_or_a_long_press_opens_none()
    {
        Enter();
        var (archer, priest) = (Bot.GripOf(Place(Archer, column: -1, row: 1)), Bot.GripOf(Place(Priest, column: 1, row: 1)));
        var card = Bot.GripOf(Deal(Knight));
        var ground = new Vector2(-480, -500);
        (Vector2 Click, string? Shown)[] steps =
            [(archer, "Archer"), (priest, "Priest"), (priest, null), (archer, "Archer"), (card, "Knight"), (ground, null)];
        // The steps build on each other, since each click meets the popup the last one left. The
        // second click on the priest therefore expects null, while the click on the archer after
        // it opens the popup anew.
        foreach (var (click, shown) in steps)
        {
            Driver.Tap(click);
            Driver.Step(2);
            // A hidden popup counts as null, so one comparison covers both the name and the
            // absence of a popup.
            Assert.Equal(shown, Driver.IsShown(Popup) ? Driver.Find<QZRHeroStatPanelUIComponent>()._heroNameText.Text : null);
        }

        Driver.Press(archer);
        Driver.Run(1);
        Driver.Release(archer);
        Assert.False(Driver.IsShown(Popup));
        // The tap opens the popup of the priest first, so the drag of the archer must close it as
        // well as open none of its own.
        Driver.Tap(priest);
        Driver.Drag(archer, archer + new Vector2(0, 40));
        Assert.False(Driver.IsShown(Popup));
    }

    [Fact]
    public void Stat_rows_show_what_the_next_merge_adds()
    {
        Enter();
        Driver.Tap(Bot.GripOf(Place(Archer, mergeLevel: 2)));
        var rows = Driver.Find<QZRHeroStatPanelUIComponent>()._baseHeroStats.ToDictionary(row => row.StatType);
        var archer = Game.HeroManager.GetHeroConfig(Archer)!;
        // Works out the expected health from the same formula the game uses, so the check survives
        // a change of the hero's base values. The bonus is the gain from merge level 2 to 3, not
        // the total at level 3.
        float Health(int mergeLevel) => QZRFinalStats.GetFinalHeroStat(QZRStatType.Health, archer, mergeLevel, 1);
        Assert.Equal($"{Health(2):N0} {Bonus(70, $"{Health(3) - Health(2):N0}")}", rows[QZRStatType.Health]._statText.Text);

        (QZRStatType Stat, float Final, float Bonus, string Text)[] cases =
        [
            (QZRStatType.Health, 10_000, 0, "10,000"),
            (QZRStatType.Health, 12_340, 15_000, $"12.3K {Bonus(70, "15K")}"),
            (QZRStatType.AttackSpeed, 1.25f, 0.1f, $"1.25/s {Bonus(80, "0.1")}"),
            (QZRStatType.CritChance, 0.15f, 0.025f, $"15% {Bonus(80, "2.5%")}"),
        ];
        // Feeds the rows directly to cover formats one hero would not reach. A bonus of 0 adds no
        // markup, 10,000 stays in full while 12,340 shortens to 12.3K, and a chance of 0.15 reads
        // as 15%. The bonus is set at 70% size for health and at 80% for the other two.
        foreach (var (stat, final, bonus, text) in cases)
        {
            rows[stat].SetStatText(final, bonus);
            Assert.Equal(text, rows[stat]._statText.Text);
        }

        static string Bonus(int size, string amount) => $"<size={size}%><color=#3cff00>+{amount}</color></size>";
    }

    [Fact]
    public void A_boss_is_announced_and_its_bar_follows_its_health_until_it_dies()
    {
        // The skeleton shares the wave with the boss and outlives it, so the bar has to vanish
        // with the boss and not with the end of the wave.
        Waves([QZRPoolName.CactusBossPrefab, Skeleton]);
        Enter();
        Assert.True(Driver.IsShown("Boss banner"));
        Driver.Run(3);
        Assert.Equal((false, "100%"), (Driver.IsShown("Boss banner"), Driver.TextOf("Boss bar")));

        // The event carries the health as a fraction, and the bar rounds it to whole percent:
        // 0.456 becomes 46%.
        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnUpdateBossHealth, 0.456f);
        Assert.Equal("46%", Driver.TextOf("Boss bar"));
        Kill(Enemies[0], Place(Archer));
        Assert.False(Driver.IsShown("Boss bar"));
    }

    [Fact]
    public void The_pause_shields_the_board_saves_its_switches_and_resumes_at_the_chosen_speed()
    {
        Enter();
        var hero = Place(Archer);
        var place = hero.Owner.Position;
        // The speed is doubled before the pause, so that resuming can be told apart from a plain
        // reset to 1.
        Driver.Tap("Speed");
        Driver.Tap("Pause");
        Assert.Equal(0, TimeScale);

        Driver.Drag(Bot.GripOf(hero), Camera.Main!.ToCanvas(Cell(1, 0)));
        Driver.Tap(Bot.GripOf(hero));
        // Neither the drag nor the tap made during the pause may reach the hero: it stands where
        // it was, and no popup opens.
        Assert.Equal((place, false), (hero.Owner.Position, Driver.IsShown(Popup)));
        Driver.Tap("Music switch");
        Assert.True(Driver.IsShown("Music switch/Off"));
        Driver.Tap("Resume");
        Assert.Equal(2, TimeScale);

        // The switch is read again after a restart, which shows that it was saved and not just
        // held in memory.
        Driver.Restart();
        Assert.False(Game.SettingsManager.GetSettingIsOn(QZRSettingsType.Music));
    }

    [Fact]
    public void Leaving_through_the_pause_records_no_result_and_holds_no_time_in_the_next_battle()
    {
        Enter();
        // Both listeners are in place before the fight, and their counts are summed later, so a
        // win or a loss recorded on the way out would show.
        var (wins, losses) = (Hear(QZREventNames.OnWinLevel), Hear(QZREventNames.OnLoseLevel));
        Place(Archer);
        Bot.Fight();
        Driver.Run(2);
        Driver.Tap("Pause");
        Driver.Tap("Main menu");
        Driver.Run(1);
        Assert.Equal((QZRScenes.MainMenu, 1f, 0), (Driver.SceneIndex, TimeScale, wins.Count + losses.Count));

        // A second battle is entered because the first was left while paused, and a hold on time
        // that was not released would keep the scale here at 0.
        new BattleSetup(Level).Enter(Driver);
        Bot.WaitForBuildPhase();
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void Leaving_through_the_pause_keeps_the_task_progress_of_the_waves_already_won()
    {
        Waves([Skeleton], [Skeleton]);
        Enter();
        var task = Game.TaskManager.GetAllTaskConfigs(QZRTaskType.ClearWave)[0];
        // A task without stored data counts as 0, so the final check can ask for exactly one more
        // wave in either case.
        var before = Game.TaskManager.GetTaskData(task.UniqueId)?.ProgressData ?? 0;
        var archer = Place(Archer);
        Bot.Fight();
        Kill(Enemies[0], archer);
        // The first of two waves is won and the battle is still open, so the progress checked
        // below cannot come from a finished level.
        Bot.WaitForBuildPhase();
        Driver.Tap("Pause");
        Assert.Contains("kept", Driver.TextOf("Paused/Leaving"));
        Driver.Tap("Main menu");
        Driver.Run(1);

        Driver.Restart();
        Assert.Equal(before + 1, Game.TaskManager.GetTaskData(task.UniqueId)!.ProgressData);
    }

    [Fact]
    public void The_coins_cover_no_cell_of_a_fully_opened_board_nor_the_badge_of_a_hero_in_front()
    {
        Enter();
        var ring = QZRActiveContainersComponent.Instance;
        // The loop walks a copy, so it stays valid even if opening a container changes the list it
        // came from.
        foreach (var closed in ring.CurrentAddPossibleContainers.ToArray())
            ring.ActivateRealContainer(closed.FakeBaseContainer);
        // Columns -2 to 2 in row 2, which gives five badges along the front of the board.
        var heroes = Enumerable.Range(-2, 5).Select(column => Place(Archer, mergeLevel: 4, column: column, row: 2)).ToList();
        Driver.Step(2);

        var coins = Driver.Find("Coins");
        // Starts from the bounds of the coin widget itself and widens them by each direct child
        // that has a rect, so icon or text reaching beyond the parent counts too.
        var covered = coins.Children.ToArray().Where(child => child.Rect != null)
            .Aggregate(coins.Rect!.Bounds, (box, child) => Union(box, child.Rect!.Bounds));
        var cells = Shop._fightContainers.GetInTree<QZRBaseContainer>().Where(cell => cell.Owner.IsActive).ToList();
        // The count guards the check below, which would pass on an empty list without testing
        // anything.
        Assert.Equal(25, cells.Count);
        Assert.DoesNotContain(cells, cell => covered.Overlaps(OnScreen(cell.Owner.Position)));
        Assert.DoesNotContain(heroes, hero => covered.Overlaps(OnScreen(hero._mergeLevelImage.Owner)));
    }

    private static Box Union(Box one, Box other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    // The slab of a cell, 2.86 across, from its foot to its top.
    private static Box OnScreen(Vector3 cell)
    {
        const float half = 1.43f;
        // Projects all eight corners, because under a perspective view the outline of the slab on
        // screen cannot be told from its centre.
        var corners = from x in new[] { -half, half } from y in new[] { 0f, 0.25f } from z in new[] { -half, half }
            select Camera.Main!.ToCanvas(cell + new Vector3(x, y, z));
        // An inside-out box is the neutral start: its minimum is above and its maximum below any
        // corner, so the first union takes over that corner exactly.
        var nothing = new Box(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        return corners.Aggregate(nothing, (box, corner) => Union(box, new Box(corner, corner)));
    }

    // A widget that floats over the battle in a group of its own.
    private static Box OnScreen(SceneObject badge)
    {
        var group = badge.Parent!;
        var centre = Camera.Main!.ToCanvas(group.Position, out var scale);
        // The X scale of the group serves both axes, so the group must be scaled evenly. With a
        // centre of (100, 50), a badge at (10, 0), a box minimum of (-5, -5) and a scale of 2, the
        // lower corner lands at (110, 40).
        scale *= group.LocalScale.X;
        var (at, box) = (badge.LocalPosition.AsVector2(), badge.Rect!.Box);
        return new Box(centre + (at + box.Min) * scale, centre + (at + box.Max) * scale);
    }
}
