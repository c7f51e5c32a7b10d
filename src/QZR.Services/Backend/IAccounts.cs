namespace QZR.Services;

/// <summary>E-mail and password accounts. Each task gives the id of the user who is then signed in.</summary>
public interface IAccounts
{
    /// <summary>Null until a sign-in has succeeded.</summary>
    string? CurrentUserId { get; }

    Task<string> CreateUserAsync(Credential credential);

    Task<string> SignInAsync(Credential credential);
}

public sealed record Credential(string Email, string Password)
{
    /// <summary>Keeps the password out of logs.</summary>
    public override string ToString() => nameof(Credential);
}
