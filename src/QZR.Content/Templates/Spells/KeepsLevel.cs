namespace QZR.Content.Templates;

/// <summary>Holds its object level, so that a missile aimed at a unit's feet does not dive into the ground.</summary>
internal sealed class KeepsLevel : Component
{
    protected override void LateFrame() => Owner.Rotation = Rotations.Look(Owner.Forward with { Y = 0 });
}
