/*
 * Builds the rows of the quest lists, in one form for tasks and one for achievements. Both start
 * from the private constructor, which lays out the shared parts and takes what stands in the claim
 * button's place. Task and Achievement then fill in their component's own fields, and Wire adds
 * the shared ones and attaches the component to the row.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>A row of the quest window: reward, title over a bar, and an action at the right end.</summary>
internal sealed class QuestRow
{
    public const float Width = 1020;

    private const int Tiers = 5;

    private readonly SceneObject _root;
    private readonly Image _picture;
    private readonly Label _amount;
    private readonly Slider _slider;
    private readonly Button _claim;
    private readonly SceneObject _completed;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this frame and the two labels below
    /// exist when the panel takes them in.
    /// </summary>
    private readonly SceneObject _due = DueFrame(36);
    private readonly Label _progress = Text("", Theme.SmallText).Named("Progress").Filling(16, 0, 16, 0);
    private readonly Label _title = Paragraph("", 570, 92, 42).Named("Title").Aligned(Anchor.Left).Docked(Anchor.TopLeft, 196, 18);

    /// <param name="waiting">Stands in the claim button's place until there is something to claim.</param>
    private QuestRow(SceneObject waiting, float actionY)
    {
        (_claim, _completed) = (RowClaimButton(actionY), ClaimedRowCover(actionY));
        // Children are listed from back to front: the claim button covers the waiting action at
        // the same spot, and the completed cover lies over everything.
        _root = Panel(Theme.Raised,
            RewardSlot(out _picture, out _amount, 150).Docked(Anchor.Left, 24),
            _title,
            Bar(Theme.Blue, out _slider, _progress).Sized(570, 56).Docked(Anchor.BottomLeft, 192, 26),
            waiting.AsRowAction(actionY),
            _claim,
            _due,
            _completed).Sized(Width, 200);
    }

    public static QZRTaskPrefabUIComponent Task()
    {
        var go = CaptionButton(Theme.Blue, "Go", 50);
        var row = new QuestRow(go, actionY: 0);
        return row.Wire(new QZRTaskPrefabUIComponent
        {
            _canClaimReward = row._due,
            _titleText = row._title,
            _progressionSlider = row._slider,
            _progressionText = row._progress,
            _goButton = go,
        });
    }

    public static QZRAchievementPrefabUIComponent Achievement()
    {
        // The waiting part is a grey face, not a button, so it cannot be clicked. The action sits
        // 26 lower than in a task's row to make room for the stars.
        var row = new QuestRow(ButtonFace(Theme.Grey, Text("Claim", 50, 170).Tinted(Theme.Muted)), actionY: -26);
        var stars = StarRow(Tiers, 52);
        // Both star rows have the same place and size, with the full stars in front. Where a full
        // star is hidden, the empty one behind it shows. The component receives the full ones.
        row._root.Adopt(StarRow(Tiers, 52, "Icons/Ui/StarEmpty").Docked(Anchor.TopRight, 24, 14), stars.Docked(Anchor.TopRight, 24, 14));
        return row.Wire(new QZRAchievementPrefabUIComponent
        {
            _canClaimReward = row._due,
            _titleText = row._title,
            _progressionSlider = row._slider,
            _progressionText = row._progress,
            _progressStars = stars.Children.ToArray(),
        });
    }

    /// <summary>
    /// Sets the fields that both kinds inherit from their base component. Attaching comes last,
    /// when the references are in place.
    /// </summary>
    private T Wire<T>(T row) where T : QZRQuestRowUIComponent
    {
        (row._rewardButton, row._completed, row._scoreTypeRewardImage, row._scoreTypeRewardText) = (_claim, _completed, _picture, _amount);
        return _root.Add(row);
    }
}
