using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

/// <summary>
/// While a finger holds the hero, its footprint's slabs are put away: the cells that light up under them show whole, so the player
/// sees at once whom the press took and where the drop would leave it.
/// </summary>
internal sealed class HeldLook(QZRHeroPrefabComponent hero, MeshRenderer[] slabs) : Component
{
    private bool _wasHeld;

    protected override void LateFrame()
    {
        if (hero.IsDrag == _wasHeld)
            return;
        _wasHeld = hero.IsDrag;
        foreach (var slab in slabs)
            slab.Owner.SetActive(!_wasHeld);
    }
}
