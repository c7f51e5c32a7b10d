namespace QZR.Core;

/// <summary>The loading screen's last step, run once the player is signed in.</summary>
internal class QZRGameLoaderBase : QZRZirnBehaviour
{
    public virtual void StartLoad(Action? onComplete) => onComplete?.Invoke();
}
