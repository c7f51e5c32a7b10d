namespace QZR.Gamelogic.Gameplay;

/// <summary>What both cards of the strip do: pop in, and hide while a ghost follows the finger in their place.</summary>
internal abstract class QZRShopCardComponent : QZRPoolable
{
    internal required SceneObject _cardHolder;
    internal float _startScale = 0.7f;
    internal float _duration = 0.1f;

    private Routine? _popCoroutine;

    public QZRPoolable GetPoolable() => this;

    public void OnReturnCardToShop() => _cardHolder.SetActive(true);

    protected void Show(bool doAnimation)
    {
        OnReturnCardToShop();
        Owner.LocalScale = Vector3.One;
        if (doAnimation && Owner.IsActive)
            ChangeValueOverRealTime(ref _popCoroutine, _startScale, 1, _duration, scale => Owner.LocalScale = new Vector3(scale), null);
    }

    protected void PickUp(QZREventNames startEvent)
    {
        QZRSoundName.GenericSound.Play();
        _cardHolder.SetActive(false);
        InvokeEvent(startEvent, this);
    }
}
