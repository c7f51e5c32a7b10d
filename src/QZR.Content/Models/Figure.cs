namespace QZR.Content.Models;

/// <summary>A dormant, animated model with its feet at the origin of its root, facing +z.</summary>
/// <param name="Renderer">Lends the one material that all parts are drawn with.</param>
/// <param name="AbilityPosition">Where projectiles start.</param>
internal sealed record Figure(
    SceneObject Root, Animator Animator, MeshRenderer Renderer, SceneObject AbilityPosition, float Height, float Radius)
{
    public const string Shadow = "Shadow";
}
