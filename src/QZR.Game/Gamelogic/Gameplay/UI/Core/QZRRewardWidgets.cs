namespace QZR.Gamelogic;

internal static class QZRRewardWidgets
{
    /// <summary>Shows the currency's icon and the amount in plain digits, on whichever of the two widgets exist.</summary>
    public static void ShowOn(this QZRScoreHelper reward, Image? image, Label? text)
    {
        image?.Sprite = QZRGameLogic.Instance.ScoreManager.GetScoreSprite(reward.ScoreType);
        text?.Text = $"{reward.ScoreAmount}";
    }

    /// <summary>Makes the row the last one of the list, at its natural size.</summary>
    public static void AppendTo(this Component row, SceneObject list)
    {
        row.Owner.SetParent(list);
        row.Owner.LocalScale = Vector3.One;
    }
}
