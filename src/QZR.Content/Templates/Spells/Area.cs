namespace QZR.Content.Templates;

/// <summary>The measures of a round spell, which its look and its collider both follow.</summary>
/// <param name="Impact">Seconds from the cast to the blow.</param>
/// <param name="Seconds">From the cast until nothing is left to see.</param>
internal readonly record struct Area(float Radius, float Impact, float Seconds)
{
    public float Afterglow => Seconds - Impact;
}
