namespace QZR.Core;

/// <summary>The hub's place for adverts. The game shows none.</summary>
internal sealed class QZRAdsManager;
