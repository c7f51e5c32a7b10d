/*
 * Late in each frame, matches the object to the main camera's direction plus a half turn, whatever
 * their positions; without a camera it does nothing.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Keeps its object turned to the camera.</summary>
internal sealed class QZRFaceCameraComponent : QZRLogicZirnBehaviour
{
    private const float Tolerance = 0.1f;

    private static readonly Quaternion HalfTurn = Rotations.FromEuler(new Vector3(0, 180, 0));

    protected override void LateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var target = Rotations.Look(camera.Owner.Forward) * HalfTurn;
        // Smaller differences leave the rotation unwritten.
        if (Rotations.Angle(Owner.Rotation, target) > Tolerance)
            Owner.Rotation = target;
    }
}
