/*
 * Answers OnCameraShake by moving its object through a few jolts and then restoring the position
 * recorded at creation. An event that arrives during a shake is ignored.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>Jolts its object a few times and puts it back.</summary>
internal sealed class QZRCameraShakeComponent : QZRLogicZirnBehaviour
{
    // The range of each jolt's place: absolute coordinates, not offsets.
    internal Vector2 _shakeX = new(0.15f, 0.25f);
    internal Vector2 _shakeZ = new(23.3f, 23.7f);
    internal int _amount = 2;
    internal float _duration = 0.1f;

    private Routine? _coroutine;
    private bool _isShaking;
    private Vector3 _originalPosition;

    protected override void Created()
    {
        _originalPosition = Owner.Position;
        Listen(QZREventNames.OnCameraShake, () =>
        {
            if (!_isShaking)
                StopAndStartCoroutine(ref _coroutine, Shake(App.Current.DecorRandom));
        });
    }

    private IEnumerable<Wait> Shake(RandomSource random)
    {
        _isShaking = true;
        for (var jolt = 0; jolt < _amount; jolt++)
        {
            // The sign is drawn separately, so with the default range x lands 0.15 to 0.25 to
            // either side of zero.
            var x = random.Range(_shakeX.X, _shakeX.Y) * (random.Value < 0.5f ? -1 : 1);
            var target = new Vector3(x, _originalPosition.Y, random.Range(_shakeZ.X, _shakeZ.Y));
            // Each jolt starts from the recorded position, not from where the last one ended.
            // Passing the waits on makes the next jolt begin only after this one is done.
            foreach (var wait in QZRExtension.ChangeValueOverTime(_originalPosition, target, _duration, place => Owner.Position = place))
                yield return wait;
        }

        Owner.Position = _originalPosition;
        _isShaking = false;
    }
}
