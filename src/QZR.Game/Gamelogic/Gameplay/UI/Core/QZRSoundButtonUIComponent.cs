/*
 * Plays the chosen sound on each click; the name is read at that moment, so a later change takes
 * effect.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>Gives a button a sound.</summary>
internal sealed class QZRSoundButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal QZRSoundName _soundName = QZRSoundName.None;

    protected override void Created() => _button.Clicked += () => PlaySound(_soundName);
}
