using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using QZR.Services;

namespace QZR.Server;

/// <summary>What marks an endpoint that checks a password hash: a sign-in, or the making of an account.</summary>
internal sealed class PasswordCheck
{
    public static readonly PasswordCheck SignIn = new();
    public static readonly PasswordCheck NewAccount = new();

    private PasswordCheck()
    {
    }
}

/// <summary>What marks the endpoint that reads records, a table or part of one.</summary>
internal sealed class TableRead
{
    public static readonly TableRead Records = new();

    private static readonly string[] Tables = ["users_data", "leaderboard_users", "main_event", "real_time_config"];

    private TableRead()
    {
    }

    /// <summary>The table that a path is in, or "" for a path in none.</summary>
    public static string TableOf(string path) =>
        Array.Find(Tables, table => path == table || path.StartsWith(table + "/", StringComparison.Ordinal)) ?? "";
}

/// <summary>The rate limiters' partitions: by the caller's address, and by the account that a request's token stands for.</summary>
internal static class Limits
{
    public const string AccountKey = "account";

    /// <summary>Requests per second from one address, and its reads of one table at once.</summary>
    public static PartitionedRateLimiter<HttpContext> PerAddress(ServiceLimits limits) => PartitionedRateLimiter.CreateChained(
        PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetTokenBucketLimiter(
            AddressOf(context),
            _ => Bucket(limits.RequestsPerAddress * 2, limits.RequestsPerAddress, TimeSpan.FromSeconds(1)))),
        TableReads(context => AddressOf(context), limits.TableReadsPerAddress));

    /// <summary>
    /// As many requests at once as the burst of <see cref="PerAddress"/>, counted until each has been answered, so that requests whose
    /// bodies are still arriving count too.
    /// </summary>
    public static PartitionedRateLimiter<HttpContext> AtOncePerAddress(ServiceLimits limits) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetConcurrencyLimiter(
            AddressOf(context),
            _ => new ConcurrencyLimiterOptions { PermitLimit = Math.Max(1, limits.RequestsPerAddress * 2), QueueLimit = 0 }));

    /// <summary>Signing in and making accounts check a password hash, which costs the database a good deal on purpose.</summary>
    public static PartitionedRateLimiter<HttpContext> SignInsPerAddress(ServiceLimits limits) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context => CheckOf(context) is not null
            ? RateLimitPartition.GetTokenBucketLimiter(
                AddressOf(context),
                _ => Bucket(limits.SignInBurst, 1, TimeSpan.FromMinutes(1) / Math.Max(1, limits.SignInsPerAddress)))
            : RateLimitPartition.GetNoLimiter(""));

    /// <summary>
    /// At most so many tries in any hour: each is counted for at least an hour, in a window of 70 minutes from the start of the 10
    /// minutes that it fell in.
    /// </summary>
    public static PartitionedRateLimiter<HttpContext> AccountCreationsPerAddress(ServiceLimits limits) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context => CheckOf(context) == PasswordCheck.NewAccount
            ? RateLimitPartition.GetSlidingWindowLimiter(
                AddressOf(context),
                _ => new SlidingWindowRateLimiterOptions
                {
                    PermitLimit = Math.Max(1, limits.AccountsPerAddress),
                    Window = TimeSpan.FromMinutes(70),
                    SegmentsPerWindow = 7,
                    QueueLimit = 0,
                    AutoReplenishment = true,
                })
            : RateLimitPartition.GetNoLimiter(""));

    /// <summary>
    /// Requests per minute of one account, and its reads of one table at once. A request without a known token counts only against
    /// its address; the database refuses it anyway.
    /// </summary>
    public static PartitionedRateLimiter<HttpContext> PerAccount(ServiceLimits limits) => PartitionedRateLimiter.CreateChained(
        PartitionedRateLimiter.Create<HttpContext, string>(context => context.Items[AccountKey] is string account
            ? RateLimitPartition.GetTokenBucketLimiter(
                account,
                _ => Bucket(limits.AccountBurst, 1, TimeSpan.FromMinutes(1) / Math.Max(1, limits.RequestsPerAccount)))
            : RateLimitPartition.GetNoLimiter("")),
        TableReads(context => context.Items[AccountKey] as string, limits.TableReadsPerAccount));

    /// <summary>
    /// Reads of one table at once by one caller: a game reads each table once at its start and then every quarter of an hour, one
    /// call after another. A read of a large public table holds its answer in memory until it is sent, so that many at once from one
    /// caller would crowd out everyone else. A name that is no table counts as one table of its own.
    /// </summary>
    private static PartitionedRateLimiter<HttpContext> TableReads(Func<HttpContext, string?> callerOf, int most) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
            context.GetEndpoint()?.Metadata.GetMetadata<TableRead>() is not null && callerOf(context) is { } caller
                ? RateLimitPartition.GetConcurrencyLimiter(
                    $"{caller} {TableRead.TableOf(context.Request.Query["path"].ToString())}",
                    _ => new ConcurrencyLimiterOptions { PermitLimit = Math.Max(1, most), QueueLimit = 0 })
                : RateLimitPartition.GetNoLimiter(""));

    /// <summary>The caller's address, as <see cref="KeyOf"/> counts it.</summary>
    public static string AddressOf(HttpContext context) => KeyOf(context.Connection.RemoteIpAddress ?? IPAddress.None);

    /// <summary>An IPv4 address, or the /64 network of an IPv6 one, which one subscriber usually has whole.</summary>
    public static string KeyOf(IPAddress address)
    {
        address = Unmapped(address);
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
        {
            var bytes = address.GetAddressBytes();
            Array.Clear(bytes, 8, 8);
            address = new IPAddress(bytes);
        }

        return address.ToString();
    }

    /// <summary>An IPv4 address that a dual-mode socket gives as IPv6, as IPv4 again.</summary>
    public static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>
    /// The password check of the call that will run, as its endpoint is marked: the endpoint that routing matched, whatever the case
    /// or the trailing slash of the path that reached it.
    /// </summary>
    private static PasswordCheck? CheckOf(HttpContext context) => context.GetEndpoint()?.Metadata.GetMetadata<PasswordCheck>();

    /// <summary>Up to <paramref name="size"/> requests at once, and <paramref name="refill"/> more each period; none waits in a queue.</summary>
    private static TokenBucketRateLimiterOptions Bucket(int size, int refill, TimeSpan period) => new()
    {
        TokenLimit = Math.Max(1, size),
        TokensPerPeriod = Math.Max(1, refill),
        ReplenishmentPeriod = period,
        QueueLimit = 0,
        AutoReplenishment = true,
    };
}
