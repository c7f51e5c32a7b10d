namespace QZR.Engine;

/// <summary>A component that hears a press on its object or below it, and the release of that press wherever it happens.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 position);

    void OnPointerUp(Vector2 position);
}
