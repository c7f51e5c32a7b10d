namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Takes the perspective out of the menu's camera.</summary>
internal sealed class QZRMainMenuFixCameraComponent : QZRLogicZirnBehaviour
{
    internal required Camera _camera;

    protected override void FirstFrame() => _camera.IsOrthographic = true;
}
