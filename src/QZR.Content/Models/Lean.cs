namespace QZR.Content.Models;

/// <summary>
/// Tips its object away from the battle's high camera, whichever way the figure faces, so that faces and outlines show
/// in place of the tops of hats.
/// </summary>
internal sealed class Lean(float degrees) : Component
{
    private readonly Quaternion _tilt = Rotations.FromEuler(new Vector3(-degrees, 0, 0));

    /// <summary>Works on a dormant figure too.</summary>
    public void Apply()
    {
        var upright = Owner.Parent!.Rotation;
        Owner.LocalRotation = Quaternion.Conjugate(upright) * _tilt * upright;
    }

    protected override void LateFrame() => Apply();
}
