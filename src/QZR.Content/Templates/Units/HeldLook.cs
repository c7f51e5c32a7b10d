using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

/// <summary>
/// While a finger holds the hero, its footprint shines in the gold of what is selected: the player sees at once whom the press took,
/// and, before the finger moves, the cells that the drop would leave it on, which the hero itself hides.
/// </summary>
internal sealed class HeldLook(QZRHeroPrefabComponent hero, MeshRenderer[] slabs) : Component
{
    private static readonly Color Held = Kit.Theme.Gold.Top;

    private bool _wasHeld;

    protected override void LateFrame()
    {
        if (hero.IsDrag == _wasHeld)
            return;
        _wasHeld = hero.IsDrag;
        var colour = _wasHeld ? Held : QZRStaticManagerComponent.Instance.GetMergeColorMaterial(hero.MergeLevel);
        foreach (var slab in slabs)
            slab.Material?.SetColor("_Color", colour);
    }
}
