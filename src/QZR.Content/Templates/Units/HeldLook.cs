using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

/// <summary>
/// While a finger holds the hero, its footprint's slabs are put away: the cells that light up under them show whole, so the player
/// sees at once whom the press took and where the drop would leave it. It costs nothing in the frames between.
/// </summary>
internal sealed class HeldLook : Component
{
    private readonly QZRHeroPrefabComponent _hero;
    private readonly MeshRenderer[] _slabs;

    public HeldLook(QZRHeroPrefabComponent hero, MeshRenderer[] slabs)
    {
        (_hero, _slabs) = (hero, slabs);
        hero.HeldChanged += Show;
    }

    private void Show()
    {
        foreach (var slab in _slabs)
            slab.Owner.SetActive(!_hero.IsDrag);
    }
}
