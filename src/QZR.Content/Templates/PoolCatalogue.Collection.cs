/*
 * Registers the collection's hero card when AddTo reaches this family.
 */
using QZR.Content.Screens.Menu;

namespace QZR.Content.Templates;

internal sealed partial class PoolCatalogue
{
    partial void AddCollectionRows() => Add(QZRPoolName.CollectionHeroCard, CollectionCard.Build);
}
