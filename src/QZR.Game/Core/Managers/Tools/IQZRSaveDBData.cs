namespace QZR.Core;

/// <summary>A record of the player's own in the database. The class's name is its key, and so part of the stored format.</summary>
internal interface IQZRSaveDBData;

/// <summary>A database record that every player can read, also stored under its class's name.</summary>
internal interface IQZRSavePublicDBData;
