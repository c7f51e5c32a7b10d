namespace QZR.Gamelogic;

/// <summary>Empty: the hints follow from the level, so nothing about them needs saving.</summary>
internal sealed class QZRTutorialData : IQZRSaveDBData;
