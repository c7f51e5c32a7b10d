namespace QZR.Gamelogic;

/// <summary>The panel of those who have redeemed the developer code, with the jump to any story level.</summary>
internal sealed class QZRDeveloperModeComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _developerPanel;
    internal required Button _toggleButton;
    internal required SceneObject _holder;
    internal required TextField _inputField;
    internal required Button _setLevelButton;

    public static string KEY => QZRManager.Platform.Settings.DeveloperCode;

    public static bool IsDeveloper => GameManager.ReedemManager.GetIsContain(KEY);

    public void UpdateUI()
    {
        _developerPanel.SetActive(IsDeveloper);
        _holder.SetActive(false);
    }

    protected override void Created()
    {
        _toggleButton.Clicked += () => _holder.SetActive(!_holder.IsActive);
        _setLevelButton.Clicked += SetLevel;
        Listen(QZREventNames.OnReedemKey, UpdateUI);
    }

    protected override void FirstFrame() => UpdateUI();

    private void SetLevel()
    {
        if (!int.TryParse(_inputField.Text, out var level))
            return;
        var story = GameManager.SpawnManager;
        story.DeveloperModeSetLevel(Math.Max(1, Math.Min(level, story.GetMaxLevelConfig())) - 1);
        _holder.SetActive(false);

        // The menu's screens read the level once, when they open.
        Manager.PoolManager.DestroyAllPools();
        QZRExtension.LoadScene(QZRScenes.MainMenu);
    }
}
