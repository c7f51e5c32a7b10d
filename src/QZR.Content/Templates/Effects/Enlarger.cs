namespace QZR.Content.Templates;

/// <summary>Keeps another object enlarged for as long as its own is shown.</summary>
internal sealed class Enlarger(SceneObject target, float factor) : Component
{
    protected override void BecameActive() => target.LocalScale = new Vector3(factor);

    protected override void BecameInactive() => target.LocalScale = Vector3.One;
}
