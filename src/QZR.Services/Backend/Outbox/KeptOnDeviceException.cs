namespace QZR.Services;

/// <summary>An update that the server did not take, whose records wait in the data folder to be sent at a later call.</summary>
public sealed class KeptOnDeviceException(Exception cause)
    : ServiceException($"{cause.Message} The records are kept on this device until the server takes them.", cause);
