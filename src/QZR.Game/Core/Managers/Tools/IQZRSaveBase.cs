namespace QZR.Core;

/// <summary>A record that lives in a file of the device, named after the type's full name.</summary>
internal interface IQZRSaveBase;

/// <summary>A local record in plain JSON.</summary>
internal interface IQZRSaveData : IQZRSaveBase;

/// <summary>A local record whose file is scrambled.</summary>
internal interface IQZRSaveEncryptedData : IQZRSaveBase;
