namespace QZR.Gamelogic.Gameplay;

/// <summary>A number that floats over a unit in one of several ways, and then goes back to its pool.</summary>
internal abstract class QZRFloatingTextComponent : QZRTimedPoolable
{
    internal required Animator _animator;
    internal required string[] _animationNames;
    internal float _animDuration = 0.65f;

    protected void Float(Label label, string text)
    {
        label.Text = text;
        if (_animationNames.Length > 0)
            _animator.Play(_animationNames[App.Current.DecorRandom.Range(0, _animationNames.Length)]);
        ReturnAfter(_animDuration);
    }
}
