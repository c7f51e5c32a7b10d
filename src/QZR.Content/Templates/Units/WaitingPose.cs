namespace QZR.Content.Templates;

/// <summary>
/// Enemies wait in close rows, so until its bar is shown each is drawn smaller and wears its badge at its side, hiding nobody behind it.
/// </summary>
internal sealed class WaitingPose(SceneObject figure, SceneObject badge, SceneObject bar) : Component
{
    private const float WaitingScale = 0.84f;
    private const float RiseSeconds = 0.2f;

    private static readonly Vector3 AtSide = new(1, 0.2f, 0.3f);

    private float _risen;

    protected override void BecameActive() => Pose(0);

    protected override void LateFrame()
    {
        if (_risen < 1 && bar.IsShown)
            Pose(MathF.Min(1, _risen + Time.Delta / RiseSeconds));
    }

    private void Pose(float risen)
    {
        _risen = risen;
        figure.LocalScale = new Vector3(float.Lerp(WaitingScale, 1, risen));
        badge.LocalPosition = Vector3.Lerp(AtSide, bar.Parent!.LocalPosition, risen);
    }
}
