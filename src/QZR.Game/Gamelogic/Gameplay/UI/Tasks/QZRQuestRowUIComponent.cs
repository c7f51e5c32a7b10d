namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>What the rows of tasks and achievements share: a title, a bar and a reward to claim.</summary>
internal abstract class QZRQuestRowUIComponent : QZRPoolable
{
    internal required SceneObject _canClaimReward;
    internal required Label _titleText;
    internal required Slider _progressionSlider;
    internal required Label _progressionText;
    internal Button? _rewardButton;
    internal SceneObject? _completed;
    internal Image? _scoreTypeRewardImage;
    internal Label? _scoreTypeRewardText;

    public abstract bool CanClaim { get; }

    public abstract bool IsCompleted { get; }

    /// <summary>Lifts the claimable rows to the top of their list and drops the completed ones to its bottom.</summary>
    public static void Order(IEnumerable<QZRQuestRowUIComponent> rows)
    {
        foreach (var row in rows.Reverse())
        {
            if (row.CanClaim)
                row.Owner.SiblingIndex = 0;
            else if (row.IsCompleted)
                row.Owner.SiblingIndex = int.MaxValue;
        }
    }

    protected void SetRow(string title)
    {
        _rewardButton?.Clicked += () =>
        {
            Claim();
            UpdateUI();
        };
        _titleText.Text = title;
        UpdateUI();
    }

    protected void UpdateOn(QZREventNames eventName, int uniqueId) => Listen<int>(eventName, id =>
    {
        if (id == uniqueId)
            UpdateUI();
    });

    /// <param name="progress">Null while there is no record of any.</param>
    protected void ShowProgress(int? progress, int goal)
    {
        _progressionText.Text = progress is null ? $"0/{goal}" : $"{progress:N0}/{goal:N0}";
        _progressionSlider.Value = (progress ?? 0) / (float)goal;
        _canClaimReward.SetActive(CanClaim);
        _rewardButton?.Owner.SetActive(CanClaim);
        _completed?.SetActive(IsCompleted);
    }

    protected abstract void Claim();

    protected abstract void UpdateUI();
}
