/*
 * Builds the quest page, with its three tabs, and the lobby button that leads to it. Build creates
 * one shared holder, and TaskTab and AchievementTab put their hidden lists into it while returning
 * their tab buttons. Each tab's component gets its list, and a task tab's also gets the row of
 * milestones with its progress bar. Rows are not made here: the panels' components receive empty
 * columns to hold them.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>Daily tasks, weekly tasks and achievements on three tabs of a page below the top bar.</summary>
internal static class QuestWindow
{
    private const int Milestones = 4;
    /// <summary>
    /// Distances from the page's top: the tabs end above 330, the milestones fill 330 to 610, a
    /// note takes the next 90, and the task lists begin at 700.
    /// </summary>
    private const float TabsBottom = 330;
    private const float MilestonesHeight = 280;
    private const float BarWidth = 820;

    public static Button Build(MenuFrame menu)
    {
        var pages = Group("Quest lists");
        var countdown = Text("", Theme.BodyText, 200).Named("Countdown").Tinted(Theme.GoldText).Aligned(Anchor.Left);
        var dailyNote = Row(14, Icon("Icons/Ui/Clock", 56), Text("New tasks in", 40, 240).Tinted(Theme.Muted), countdown);
        var weeklyNote = Text("Claim all four milestones to start over", 40, 960).Tinted(Theme.Muted);
        // Three tabs of 330 with gaps of 15 add up to 1020, the width of a quest row.
        var tabs = Row(15,
            TaskTab(QZRTasksType.Daily, pages, dailyNote, countdown),
            TaskTab(QZRTasksType.Weekly, pages, weeklyNote),
            AchievementTab(pages));
        var close = CloseButton().At(Anchor.TopRight, -84, -92);
        var window = MenuFrame.Sheet("Quests",
                MenuFrame.Heading("Tasks"),
                close,
                tabs.At(Anchor.Top, 0, -250),
                pages);
        menu.Windows.Adopt(window);

        var button = FeatureButton("Tasks", "Icons/Lobby/Tasks", out var dot).Named("Quests button");
        // Guarded returns the same button after locking it and recording it as an entrance, so the
        // component still lands on the button itself.
        return menu.Guarded(QZRLockType.Tasks, button)
            .Running(new QZRTaskButtonUIComponent { _button = button, _closeButton = close, _panel = window, _highlight = dot });
    }

    /// <summary>
    /// The countdown is the label already placed inside the daily note, passed again so that the
    /// panel's component can write to it. It is null for the weekly tab.
    /// </summary>
    private static Button TaskTab(QZRTasksType group, SceneObject pages, SceneObject note, Label? countdown = null)
    {
        const float noteTop = TabsBottom + MilestonesHeight;
        // The note belongs to the list and so appears and disappears with it. The milestones are a
        // sibling, which is why the tab's component needs them separately.
        var list = List($"{group} tasks", noteTop + 90, out var rows).Holding(note.At(Anchor.Top, 0, -noteTop - 48))
            .Running(new QZRTaskPanelUIComponent { _contentHolder = rows, _tasksType = group, _timerText = countdown });
        var milestones = MilestoneRow(group, out var progress);
        pages.Adopt(list, milestones);
        var tab = Tab($"{group}", out var selected, out var dot);
        return tab.Running(new QZRTasksTypeButtonUIComponent
        {
            _button = tab,
            _panel = list,
            _buttonOn = selected,
            _highlight = dot,
            _milestoneHolder = milestones,
            _tasksType = group,
            _progressSlider = progress,
        });
    }

    private static Button AchievementTab(SceneObject pages)
    {
        // Achievements have no milestones, so their list starts right below the tabs.
        var list = List("Achievement list", TabsBottom, out var rows).Running(new QZRAchievementPanelUIComponent { _contentHolder = rows });
        pages.Adopt(list);
        var tab = Tab("Achievements", out var selected, out var dot);
        return tab.Running(new QZRAchievementButtonUIComponent { _button = tab, _panel = list, _buttonOn = selected, _highlight = dot });
    }

    private static Button Tab(string caption, out SceneObject selected, out SceneObject dot) =>
        TabButton(caption, out selected).Named($"{caption} tab").Sized(330, 120).Holding(dot = Dot().Hidden());

    private static SceneObject List(string name, float top, out StackLayout rows)
    {
        rows = Column(14);
        return Group(name, Well(Scroll(rows).Resetting()).Filling(14, top, 14, 14)
            .Running(new Transition { Slide = new Vector2(0, -40), Lingers = false })).Hidden();
    }

    /// <summary>
    /// Slots are spread along the bar by their share of it: with 4 milestones on 820 units they
    /// stand at -205, 0, 205 and 410, the last at the bar's right end. The cast to float is
    /// essential, as whole-number division would put the first three at the left end.
    /// </summary>
    private static SceneObject MilestoneRow(QZRTasksType group, out Slider progress) => Panel(
            Icon("Icons/Lobby/Tasks", 140).At(-BarWidth / 2, 36),
            Bar(Theme.Gold, out progress).Sized(BarWidth, 48).At(0, -88))
        .Holding(Enumerable.Range(1, Milestones).Select(id => Milestone(group, id).At(BarWidth * ((float)id / Milestones - 0.5f), 36)))
        .Named($"{group} milestones").Sized(QuestRow.Width, MilestonesHeight).Docked(Anchor.Top, 0, TabsBottom).Hidden();

    private static SceneObject Milestone(QZRTasksType group, int id)
    {
        var slot = RewardSlot(out var picture, out var amount, 150);
        // Three overlays for the slot's states, each passed to the component under its own field.
        var (dim, due, claimed) = (Dimmer(26, 0.22f), DueFrame(26, Dot()), ClaimedCover(26, ClaimedTick(96)));
        // An empty group serves as the click target, so the slot's picture stays visible. It
        // starts hidden and comes last among the slot's children, in front of the overlays.
        var claim = Clickable("Claim", Group("Claim")).Hidden();
        return slot.Named($"Milestone {id}")
            .Holding(Icon(Skin.Ball(Theme.Violet), 64).At(0, -124), dim, due, claimed, claim)
            .Running(new QZRTaskProgressPrefabUIComponent
            {
                _rewardButton = claim,
                _scoreTypeRewardImage = picture,
                _scoreTypeRewardText = amount,
                _dim = dim,
                _highlight = due,
                _completed = claimed,
                _uniqueId = id,
                _tasksType = group,
            });
    }
}
