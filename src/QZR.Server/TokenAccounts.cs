using System.Collections.Concurrent;
using System.Diagnostics;

namespace QZR.Server;

/// <summary>
/// Which account a token stands for, remembered for a minute so that counting an account's requests costs the database little. Only
/// for the rate limiter: every call still has its token checked by the database.
/// </summary>
internal sealed class TokenAccounts(Database database)
{
    private const int MaxRemembered = 100_000;
    private static readonly TimeSpan Remembered = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<string, (string Account, long Until)> _known = new(StringComparer.Ordinal);

    public async Task<string?> AccountOfAsync(string token)
    {
        var now = Stopwatch.GetTimestamp();
        if (_known.TryGetValue(token, out var known) && known.Until > now)
        {
            return known.Account;
        }

        var account = await database.AccountOfAsync(token);
        if (account is not null)
        {
            if (_known.Count >= MaxRemembered)
            {
                _known.Clear();
            }

            _known[token] = (account, now + (long)(Remembered.TotalSeconds * Stopwatch.Frequency));
        }

        return account;
    }
}
