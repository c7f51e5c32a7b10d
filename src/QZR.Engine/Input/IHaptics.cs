namespace QZR.Engine;

public enum PulseStrength
{
    Light,
    Medium,
    Heavy,
}

/// <summary>A device that can be felt. Most desktops have none.</summary>
public interface IHaptics
{
    void Pulse(PulseStrength strength);
}
