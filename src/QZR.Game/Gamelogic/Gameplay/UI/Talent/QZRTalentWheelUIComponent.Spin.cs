namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

internal sealed partial class QZRTalentWheelUIComponent
{
    private const float FullTurns = 4 * 360;
    private const float HurriedSpeed = 5;

    /// <summary>The share of a spin that runs past the segment; the rest settles back on it.</summary>
    private const float RunningShare = 0.8f;

    internal required QZRRarityToRatation[] _rarityToRatations;
    internal required SceneObject _wheelRect;
    internal float _spinningDuration = 5;

    private float _animationSpeed = 1;

    private float Angle
    {
        get => _wheelRect.LocalEulerAngles.Z;
        set => _wheelRect.LocalEulerAngles = new Vector3(0, 0, value);
    }

    /// <summary>Sets the wheel on any segment, and answers the angle at which a spin ends on one of that rarity, if there is one.</summary>
    private float? AimAt(QZRRarityType rarity)
    {
        var random = App.Current.DecorRandom;
        var start = Angle = _rarityToRatations.GetRandomFromArray(random)?.Angle ?? 0;
        if (Array.FindAll(_rarityToRatations, segment => segment.RarityType == rarity).GetRandomFromArray(random) is not { } chosen)
            return null;
        var target = chosen.Angle % 360;
        return (target < start ? target + 360 : target) - FullTurns;
    }

    private IEnumerable<Wait> Spin(float final)
    {
        _animationSpeed = 1;
        _skipAnimationButton.Owner.SetActive(true);
        PlaySound(QZRSoundName.RollingWheel);
        var overshoot = final - App.Current.DecorRandom.Range(10f, 15f);
        return Turn(Angle, overshoot, RunningShare).Concat(Turn(overshoot, final, 1 - RunningShare));
    }

    private IEnumerable<Wait> Turn(float from, float to, float share)
    {
        var seconds = share * _spinningDuration;
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta * _animationSpeed;
            var progress = Math.Clamp(elapsed / seconds, 0, 1);
            Angle = float.Lerp(from, to, progress * progress * (3 - 2 * progress));
            yield return Wait.NextFrame;
        }

        Angle = to;
    }

    private void SpeedUp()
    {
        _animationSpeed = HurriedSpeed;
        _skipAnimationButton.Owner.SetActive(false);
    }

    /// <param name="Angle">The wheel's angle, 0 to 360 degrees, at which this segment is under the pointer.</param>
    internal sealed record QZRRarityToRatation(QZRRarityType RarityType, float Angle);
}
