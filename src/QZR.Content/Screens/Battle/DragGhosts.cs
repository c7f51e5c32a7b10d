/*
 * Builds the two cards that are dragged, one for a hero and one for a cell, on a canvas of their
 * own. Both drag components sit on that canvas and share it, each moving its own holder; the
 * hero's also gets the strip's canvas as its raycaster.
 */
using QZR.Content.Kit;
using QZR.Content.Templates;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The cards that follow the finger over the strip.</summary>
internal static class DragGhosts
{
    public static SceneObject Build(Canvas strip, SceneObject block, SceneObject previewCell)
    {
        var face = new HeroCardFace();
        // Stands before the card's face in the group, so that the glow is drawn behind it.
        var overPartner = Group("Merge glow", Rays(Theme.Green.Top, 560), Glow(Theme.Green.Top, 480));
        var heroCard = Held("Hero ghost", overPartner, face.Root);
        var cellCard = Held("Cell ghost", PoolCatalogue.CellCardFace());
        var canvas = Screen("Ghosts", order: 2, heroCard, cellCard);
        return canvas.Owner.With(
            new QZRDragShopHeroPrefabComponent
            {
                _canvas = canvas,
                _graphicRaycaster = strip,
                _blockShop = block,
                _cardHolder = heroCard,
                _heroImage = face.Hero,
                _frameImage = face.Frame,
                _roleImage = face.Role,
                _mergeLevelImage = face.Level,
                _canMergeIndicator = face.CanMerge,
                _canMergeShopParticle = overPartner,
                _heroContainerHelpers = face.Footprints,
            },
            new QZRDragShopContainerPrefabComponent { _canvas = canvas, _cardHolder = cellCard, _dragContainerPrefab = previewCell });
    }

    /// <summary>
    /// With no size of its own, the group is a single point to move, and the look hangs around it.
    /// </summary>
    private static SceneObject Held(string name, params IEnumerable<SceneObject> look) =>
        Group(name, look).Sized(0, 0).Scaled(1.06f).Tilted(4);
}
