namespace QZR.Playtest;

/// <summary>The driver could not do what a player was meant to be able to do.</summary>
internal sealed class DriverException(string message) : Exception(message);
