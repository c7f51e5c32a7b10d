namespace QZR.Gamelogic.Gameplay;

/// <summary>Starts a scene at normal speed, with its music.</summary>
internal sealed class QZRGameHelperComponent : QZRLogicZirnBehaviour
{
    internal required QZRMusicType _musicType;

    protected override void Created()
    {
        Time.Scale = 1;
        PlayMusic(_musicType);
    }
}
