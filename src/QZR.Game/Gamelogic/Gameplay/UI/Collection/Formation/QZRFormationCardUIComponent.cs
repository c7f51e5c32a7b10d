/*
 * Draws one slot of the active formation in either of two ways. UpdateUI settles the picture at
 * once, while AnimateChange scales and fades the hero in or out. Both call TryShowHero, which
 * reads the slot again and refreshes _uniqueId.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A slot of the formation at the top of the collection page.</summary>
internal sealed class QZRFormationCardUIComponent : QZRFormationSlotUIComponent
{
    internal required SceneObject _active;
    internal required CanvasGroup _canvasGroup;
    internal float _duration = 0.3f;
    internal float _startScale = 1.2f;

    private Routine? _scaleCoroutine;
    private Routine? _canvasGroupCoroutine;

    protected override void Created()
    {
        // The base sets _deckIndex, which the listeners below compare with the slot they are told
        // about.
        base.Created();
        ListenWhileActive(QZREventNames.OnChangeFormation, UpdateUI);
        ListenWhileActive<int>(QZREventNames.OnClickSwitchDeckHero, AnimateChange);
        ListenWhileActive<(int Slot, int, int)>(QZREventNames.OnSwitchDeckHero, change =>
        {
            if (change.Slot == _deckIndex)
                UpdateUI();
        });
        ListenWhileActive<int>(QZREventNames.OnUpdateHeroData, uniqueId =>
        {
            // An empty slot has no hero to redraw, so its marker is not allowed to match an id.
            if (uniqueId == _uniqueId && _uniqueId != QZRDeckManager.EmptySlot)
                UpdateUI();
        });
    }

    protected override void BecameActive() => UpdateUI();

    private void UpdateUI()
    {
        // Both routines stop before the values are reset, or a running one would go on overwriting
        // the scale and alpha.
        StopWithNullifyCoroutine(ref _scaleCoroutine);
        StopWithNullifyCoroutine(ref _canvasGroupCoroutine);
        (_canvasGroup.Alpha, _active.LocalScale) = (1, Vector3.One);
        _active.SetActive(TryShowHero());
    }

    private void AnimateChange(int deckIndex)
    {
        if (deckIndex != _deckIndex)
            return;
        // The deck as it stands now decides the direction: a hero in the slot enters, an empty
        // slot means that its hero leaves.
        var enters = TryShowHero();
        if (enters)
            _active.SetActive(true);
        // With the default scale, entering goes from 1.2 to 1 while alpha rises from 0 to 1;
        // leaving goes from 1 to 1.2 while alpha falls from 1 to 0.
        var (fromScale, toScale, fromAlpha) = enters ? (_startScale, 1f, 0) : (1f, _startScale, 1);
        ChangeValueOverTime(ref _scaleCoroutine, fromScale, toScale, _duration, scale => _active.LocalScale = new Vector3(scale));
        // The object is switched off only after the fade, so a leaving hero stays visible until
        // then.
        ChangeValueOverTime(ref _canvasGroupCoroutine, fromAlpha, 1 - fromAlpha, _duration, alpha => _canvasGroup.Alpha = alpha,
            onComplete: () => _active.SetActive(enters));
    }
}
