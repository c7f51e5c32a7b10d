/*
 * Registers the two cards of the shop strip and builds their objects. Each is a face inside a slot
 * of the same size: the component sits on the slot and gets the face as its card holder, so the
 * face can leave while the slot keeps the place. HeroCardFace supplies the hero's face, and
 * CellCardFace the fixed one that opens a cell.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

internal sealed partial class PoolCatalogue
{
    /// <summary>The look of the card that opens a cell.</summary>
    public static SceneObject CellCardFace() => Surface(Skin.Plate(Theme.Raised, 30)).Named("Card")
        .Sized(HeroCardFace.Width, HeroCardFace.Height)
        .Holding(Icon("Pictures/Cell", 190).At(0, 22), Text("New cell", 40, 216).At(0, -88));

    partial void AddShopCards()
    {
        Add(QZRPoolName.ShopHeroPrefab, HeroCard);
        Add(QZRPoolName.ShopContainerPrefab, () =>
        {
            // Made inside the builder, so that each card owns its face; one made outside would be
            // shared by all the copies.
            var face = CellCardFace();
            return CardSlot("Cell card", face).Add(new QZRShopContainerPrefabComponent { _cardHolder = face });
        });
    }

    private static QZRShopHeroPrefabComponent HeroCard()
    {
        var face = new HeroCardFace();
        var slot = CardSlot("Hero card", face.Root);
        // The tag goes on the slot, the object that also carries the component, and not on the
        // face.
        slot.Tag = QZRStaticManagerComponent.HERO_SHOP_TAG;
        return slot.Add(new QZRShopHeroPrefabComponent
        {
            _cardHolder = face.Root,
            _heroImage = face.Hero,
            _frameImage = face.Frame,
            _roleImage = face.Role,
            _mergeLevelImage = face.Level,
            CanMergeIndicator = face.CanMerge,
            _heroContainerHelpers = face.Footprints,
            _clickThresholdTime = 0.35f,
            _clickThresholdDistance = 24,
        });
    }

    /// <summary>Keeps the card's place in the strip while the card is in the hand.</summary>
    private static SceneObject CardSlot(string name, SceneObject face) =>
        Group(name, face).Sized(HeroCardFace.Width, HeroCardFace.Height).Blocking();
}
