namespace QZR.Engine;

/// <summary>Promises that nothing below its object moves or stands in front of anything else, so it is drawn once and kept.</summary>
public sealed class Backdrop : Component;
