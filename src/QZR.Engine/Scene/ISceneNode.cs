namespace QZR.Engine;

/// <summary>An object, or a component standing for its object, so that one helper can place either and hand it back.</summary>
public interface ISceneNode
{
    SceneObject Node { get; }
}
