namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A tab of the quest window, known by its position among its siblings.</summary>
internal abstract class QZRQuestTabUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _panel;
    internal required SceneObject _buttonOn;
    internal required SceneObject _highlight;

    private int _index;

    protected override void Created()
    {
        _index = Owner.SiblingIndex;
        _button.OnClick(() => InvokeEvent(QZREventNames.OnClickTasksTypeButton, _index));
        Listen<int>(QZREventNames.OnClickTasksTypeButton, OnSelectTab);

        // The coins of one claim can finish a goal on another tab.
        ListenWhileActive(QZREventNames.OnUpdateTaskProgress, UpdateHighlight);
    }

    protected override void BecameActive() => UpdateHighlight();

    protected override void FirstFrame() => OnSelectTab(0);

    protected virtual void SetSelected(bool isSelected)
    {
        _panel.SetActive(isSelected);
        _buttonOn.SetActive(isSelected);
    }

    protected abstract void UpdateHighlight();

    private void OnSelectTab(int index)
    {
        SetSelected(index == _index);
        UpdateHighlight();
    }
}
