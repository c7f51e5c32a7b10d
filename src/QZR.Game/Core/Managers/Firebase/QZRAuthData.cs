namespace QZR.Core;

internal enum QZRAuthType
{
    None,
    Anonymous,
    GooglePlayGames,
    Google,
    Facebook,
    Apple,
}

internal enum QZRAuthDataType
{
    None,
    Email,
    Password,
    Name,
}

/// <summary>The device's sign-in record. It holds a password, so it lives in the credential store and is never logged.</summary>
internal sealed class QZRAuthData : IQZRSaveData
{
    public List<AuthData> AuthTypeDatas = [];
}

internal sealed class AuthData
{
    public QZRAuthType AuthType;
    public List<AuthInfo> AuthInfos = [];
}

internal sealed class AuthInfo
{
    public QZRAuthDataType AuthDataType;
    public string Value = "";
}
