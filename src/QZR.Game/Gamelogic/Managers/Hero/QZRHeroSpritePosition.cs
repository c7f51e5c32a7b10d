namespace QZR.Gamelogic;

/// <summary>Where, and how large, a hero's picture sits on its collection card.</summary>
internal sealed class QZRHeroSpritePosition
{
    public QZRPoolName PoolName;
    public QZRVector3 CollectionPosition;
    public QZRVector3 CollectionScale;
}
