namespace QZR.Gamelogic;

/// <summary>The strengths of a haptic pulse.</summary>
internal enum QZRVibrationType
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
