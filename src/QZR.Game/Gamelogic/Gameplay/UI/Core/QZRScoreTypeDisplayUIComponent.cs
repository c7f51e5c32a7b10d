namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>The live balance of one currency.</summary>
internal sealed class QZRScoreTypeDisplayUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _scoreTypeAmountText;
    internal required QZRScoreType _scoreType;

    public QZRScoreType GetScoreType() => _scoreType;

    public void SetText(int amount) => _scoreTypeAmountText.Text = amount.GetNumberFormatTwo();

    /// <summary>The counter jumps to a new balance; it does not count up.</summary>
    public void TextAnimation(int lastAmount, int currentAmount)
    {
    }

    protected override void Created() => ListenToBalance(_scoreType, balance =>
    {
        if (IsRunning)
            SetText(balance);
    });

    protected override void BecameActive() => SetText(GameManager.ScoreManager.GetScore(_scoreType));
}
