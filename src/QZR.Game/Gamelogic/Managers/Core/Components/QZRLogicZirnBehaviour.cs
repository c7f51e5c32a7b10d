namespace QZR.Gamelogic;

/// <summary>The base of the game's scene components: adds the way to the game hub, the static tables and sound.</summary>
internal abstract class QZRLogicZirnBehaviour : QZRZirnBehaviour
{
    public static QZRGameLogic GameManager => QZRGameLogic.Instance;

    public static QZRStaticManagerComponent StaticManager => QZRStaticManagerComponent.Instance;

    public static void PlaySound(QZRSoundName soundName) => QZRSoundManagerComponent.Instance.PlaySound(soundName);

    public static void PlaySoundOnce(int frameAmount, QZRSoundName soundName) =>
        QZRSoundManagerComponent.Instance.PlaySoundOnce(frameAmount, soundName);

    public static void PlayMusic(QZRMusicType musicType) => QZRSoundManagerComponent.Instance.PlayMusic(musicType);

    /// <summary>Hands over every new balance of one currency.</summary>
    protected void ListenToBalance(QZRScoreType currency, Action<int> handler) =>
        Listen<(QZRScoreType Type, int, int Balance)>(QZREventNames.OnUpdateScoreType, change =>
        {
            if (change.Type == currency)
                handler(change.Balance);
        });
}
