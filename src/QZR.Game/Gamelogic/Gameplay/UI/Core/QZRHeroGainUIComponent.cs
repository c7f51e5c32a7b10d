namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A passing banner for the copies of a hero that a calendar, a chest or a code just gave.</summary>
internal sealed class QZRHeroGainUIComponent : QZRHeroRewardDisplayUIComponent
{
    internal required SceneObject _holder;
    internal required Label _nameText;
    internal float _duration = 3;

    private Routine? _coroutine;

    protected override void Created() => Listen<QZRHeroHelper>(QZREventNames.OnAddHero, gain =>
    {
        if (GameManager.HeroManager.GetHeroConfig(gain.HeroUniqueId) is not { } hero)
            return;
        SetHeroReward(hero.UniqueId, gain.Amount);
        _nameText.Text = hero.HeroName;
        PlaySound(QZRSoundName.SummonHeroCard);

        // Hidden first, so that a second hero makes an entrance of its own.
        _holder.SetActive(false);
        _holder.SetActive(true);
        StopAndStartWaitForSeconds(ref _coroutine, _duration, () => _holder.SetActive(false));
    });
}
