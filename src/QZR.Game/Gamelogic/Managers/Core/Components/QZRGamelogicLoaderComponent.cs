namespace QZR.Gamelogic;

/// <summary>The loading screen's last step: builds the game hub.</summary>
internal sealed class QZRGamelogicLoaderComponent : QZRGameLoaderBase
{
    public override void StartLoad(Action? onComplete) => new QZRGameLogic().LoadManager(() =>
    {
        App.Current.TargetFrameRate = 60;
        base.StartLoad(onComplete);
    });
}
