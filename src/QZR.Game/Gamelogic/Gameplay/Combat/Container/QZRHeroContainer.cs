/*
 * Each cell tints its own copies of the given materials, so recolouring one leaves the originals
 * alone: Created makes the copies and assigns them to the child renderers, and
 * SetContainerMaterial recolours them afterwards.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>One cell of a hero's footprint, tinted by the hero's merge level. Its object bears the hero's name.</summary>
internal sealed class QZRHeroContainer : QZRLogicZirnBehaviour
{
    internal required Material?[] _materials;

    private Material[] _duplicateMaterials = [];

    public QZRHeroPrefabComponent HeroPrefabComponent { get; private set; } = null!;

    public void ShowIndicator(bool enable) => Owner.SetActive(enable);

    public void SetContainerMaterial(int mergeLevel)
    {
        var color = StaticManager.GetMergeColorMaterial(mergeLevel);
        foreach (var material in _duplicateMaterials)
            material.SetColor("_Color", color);
    }

    protected override void Created()
    {
        HeroPrefabComponent = Owner.GetInParents<QZRHeroPrefabComponent>()!;
        _duplicateMaterials = [.. _materials.OfType<Material>().Select(material => material.Copy())];
        var renderers = Owner.Children.ToArray().Select(child => child.Get<MeshRenderer>()).OfType<MeshRenderer>();
        // Null materials and children without a renderer are already gone, so pairs form by the
        // order of what remains, and any surplus on either side is ignored.
        foreach (var (renderer, material) in renderers.Zip(_duplicateMaterials))
            renderer.Material = material;
    }
}
