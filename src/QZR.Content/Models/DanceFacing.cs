namespace QZR.Content.Models;

/// <summary>Turns a figure to the player for as long as it dances, since a fight leaves it with its back to the camera.</summary>
internal sealed class DanceFacing(Animator animator) : Component
{
    private const float DegreesPerSecond = 600;

    protected override void BecameActive() => Owner.LocalRotation = Quaternion.Identity;

    protected override void LateFrame()
    {
        if (animator.State.Name == Repertoire.Dancing)
            Owner.Rotation = Rotations.Towards(Owner.Rotation, Quaternion.Identity, DegreesPerSecond * Time.RealDelta);
    }
}
