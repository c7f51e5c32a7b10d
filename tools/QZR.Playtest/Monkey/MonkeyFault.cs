namespace QZR.Playtest.Monkey;

/// <summary>The game broke one of the promises that the monkey checks.</summary>
internal sealed class MonkeyFault(string message) : Exception(message);
