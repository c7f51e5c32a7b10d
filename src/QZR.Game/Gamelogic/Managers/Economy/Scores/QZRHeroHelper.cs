namespace QZR.Gamelogic;

/// <summary>Copies of one hero, as a reward.</summary>
internal sealed class QZRHeroHelper
{
    public int HeroUniqueId;
    public int Amount;
}
