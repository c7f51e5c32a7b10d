/*
 * Holds the hint's price label and passes its click on: the tutorial manager found among the
 * parents hides the hint, then on level 1 the real button is clicked as well. On other levels the
 * click only dismisses the hint.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The hint over the Reroll button. On level 1 its click also buys the reroll.</summary>
internal sealed class QZRRerollButtonTutorialComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required Button _targetButton;
    internal required Label _costText;

    private QZRTutorialManagerComponent _tutorialManager = null!;

    public void SetCostText(string costText) => _costText.Text = costText;

    protected override void Created()
    {
        _tutorialManager = Owner.GetInParents<QZRTutorialManagerComponent>()!;
        _button.Clicked += () =>
        {
            _tutorialManager.OnClickRerollButtonTutorial();
            if (QZRGameManagerComponent.Instance.GetLevel() == 1)
                _targetButton.Click();
        };
    }
}
