namespace QZR.Gamelogic;

internal static class QZRButtonExtension
{
    /// <summary>Every click plays the sound and then does the action.</summary>
    public static void OnClick(this Button button, Action action, QZRSoundName sound = QZRSoundName.GenericSound) => button.Clicked += () =>
    {
        QZRLogicZirnBehaviour.PlaySound(sound);
        action();
    };
}
