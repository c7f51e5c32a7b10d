/*
 * Runs the HTTPS web host over one PostgreSQL connection pool. StartAsync builds the pool, the
 * connection bounds and the host, has Route lay out the request pipeline, and returns a Service
 * only once the host is listening. Stopping and waiting are then handed to the host. A single task
 * links the listener's error callback to the Service: the callback completes it and then asks the
 * host to stop, so that the caller can tell a breakdown from an ordinary stop.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;
using Npgsql;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// The hosted backend's web service: what the game's backend store needs, over HTTPS, with every rule and limit enforced here or in
/// the database. It keeps no state between requests that matters: tokens live in the database, as hashes.
/// </summary>
public sealed class Service : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly NpgsqlDataSource _source;
    /// <summary>
    /// Holds the error as its result, not as a fault, and stays pending through an ordinary stop;
    /// that is why completion alone answers HasFailed.
    /// </summary>
    private readonly Task<Exception> _failure;

    private Service(WebApplication app, NpgsqlDataSource source, Uri address, Task<Exception> failure) =>
        (_app, _source, Address, _failure) = (app, source, address, failure);

    /// <summary>What a game takes as its BACKEND.</summary>
    public Uri Address { get; }

    /// <summary>Whether it stopped because it could no longer serve, rather than because it was told to.</summary>
    public bool HasFailed => _failure.IsCompleted;

    public static async Task<Service> StartAsync(ServiceSettings settings)
    {
        var source = OpenDatabase(settings.Database);
        // OpenDatabase leaves the pool size of the connection string as it is, so the size read
        // here is that of the real pool.
        var bounds = new ConnectionBounds(
            ConnectionBounds.MostFor(OpenFiles.RaiseToHardLimit(), new NpgsqlConnectionStringBuilder(settings.Database).MaxPoolSize),
            settings.Limits.ConnectionsPerAddress,
            settings.Proxies);
        // Whatever may await the task runs elsewhere, so completing it cannot hold up the callback
        // before it stops the host.
        var failure = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            EnvironmentName = Environments.Production,
            ApplicationName = "QZR.Server",
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Logging.ClearProviders().AddSimpleConsole().SetMinimumLevel(LogLevel.Warning)
            .AddFilter(typeof(Connections).FullName, LogLevel.Information);
        // Has to follow AddSimpleConsole: Around looks for the console provider's registration
        // with Single, which throws when there is none.
        QuietLogs.Around<ConsoleLoggerProvider>(builder.Services);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = settings.Limits.MaxBodyBytes;

            // What a request has sent and no endpoint has read yet, such as while its token is looked up: at most 100 requests of
            // each address at once hold so much.
            kestrel.Limits.MaxRequestBufferSize = 64 * 1024;
            // One stream may have 64 KiB unread and all streams of a connection 128 KiB together,
            // so two full streams make the others wait until something is read.
            kestrel.Limits.Http2.InitialStreamWindowSize = 64 * 1024;
            kestrel.Limits.Http2.InitialConnectionWindowSize = 128 * 1024;
            kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
            kestrel.Limits.KeepAliveTimeout = settings.Limits.IdleTimeout;
            // The same setting bounds the TLS handshake below, so changing it moves both.
            kestrel.Limits.RequestHeadersTimeout = settings.Limits.HandshakeTimeout;
            kestrel.Listen(settings.Endpoint, listen =>
            {
                listen.Protocols = HttpProtocols.Http1AndHttp2;
                listen.UseHttps(https =>
                {
                    https.ServerCertificate = settings.Certificate;
                    https.HandshakeTimeout = settings.Limits.HandshakeTimeout;
                });
            });
        });

        // The service's own sockets, which bound the connections, in place of the framework's.
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new Connections(
            bounds,
            services.GetRequiredService<ILoggerFactory>(),
            error =>
            {
                services.GetRequiredService<ILoggerFactory>().CreateLogger<Connections>().LogCritical(
                    error, "The service can accept no more connections, and ends so that it is started again.");
                // Set before the stop is asked for, so that HasFailed is already true when
                // WaitForShutdownAsync returns and the process exits with 1. A second error
                // changes nothing, as only the first is kept.
                failure.TrySetResult(error);
                services.GetRequiredService<IHostApplicationLifetime>().StopApplication();
            }));
        // A request that cannot be bound to a route's parameters throws, and so passes up through
        // the pipeline to Failures, instead of being answered 400 on the spot.
        builder.Services.Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true);
        // Registers only what the middleware needs; the limits themselves are handed to each
        // UseRateLimiter call in Route.
        builder.Services.AddRateLimiter(_ => { });
        ReadAnswers.AddTo(builder.Services);
        builder.Services.AddHttpContextAccessor();
        builder.Services.AddSingleton(services => new Database(source, services.GetRequiredService<IHttpContextAccessor>()));
        builder.Services.AddSingleton<EventLevels>();
        // The limits are passed by hand, as they are not registered; the other constructor
        // arguments come from the container.
        builder.Services.AddSingleton(services => ActivatorUtilities.CreateInstance<PublicTables>(services, settings.Limits));
        builder.Services.AddSingleton<TokenAccounts>();

        var app = builder.Build();
        Route(app, settings);
        await app.StartAsync();
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new Service(app, source, new Uri(bound.Replace("0.0.0.0", "127.0.0.1").Replace("[::]", "[::1]")), failure.Task);
    }

    public async Task StopAsync()
    {
        // Requests under way get up to five seconds to end.
        await _app.StopAsync(TimeSpan.FromSeconds(5));
    }

    public async ValueTask DisposeAsync()
    {
        // The host goes first, as its services use the pool. The pool was captured and not
        // registered, so the container does not dispose it by itself.
        await _app.DisposeAsync();
        await _source.DisposeAsync();
    }

    /// <summary>Waits until the process is told to stop.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    private static NpgsqlDataSource OpenDatabase(string connectionString)
    {
        // These values replace any in the given string, and the rest of it stands. The waits are
        // nested: a lock gives up after 3 seconds, the statement after 8, and the client after 10,
        // so the server's own error normally arrives before the client stops waiting.
        var database = new NpgsqlConnectionStringBuilder(connectionString)
        {
            // A call waits for its account's turn (take_turn in schema.sql) a few seconds at most, and is then asked to try again.
            Options = "-c statement_timeout=8s -c lock_timeout=3s -c search_path=pg_catalog",
            Timeout = 5,
            CommandTimeout = 10,
            GssEncryptionMode = GssEncryptionMode.Disable,
        };
        // The slim builder leaves out arrays and TLS unless asked. Without type loading no catalog
        // query is made on connecting, but the database's own enums and composites are unknown to
        // the client.
        return new NpgsqlSlimDataSourceBuilder(database.ConnectionString)
            .EnableArrays()
            .EnableTransportSecurity()
            .ConfigureTypeLoading(types => types.EnableTypeLoading(false))
            .Build();
    }

    private static void Route(WebApplication app, ServiceSettings settings)
    {
        // Middleware runs in the order added, so this one surrounds all the rest and sees what
        // they throw.
        app.UseMiddleware<Failures>();
        app.UseForwardedAddresses(settings.Proxies);

        // Addresses first, so that a flood of made-up tokens is stopped before it costs the database a look-up.
        app.UseRateLimiter(Limiting(PartitionedRateLimiter.CreateChained(
            Limits.AtOncePerAddress(settings.Limits),
            Limits.PerAddress(settings.Limits),
            Limits.SignInsPerAddress(settings.Limits),
            Limits.AccountCreationsPerAddress(settings.Limits))));
        // Has to stand between the two limiters: the look-up costs a database call, and the
        // account limiter after it needs the account stored here. A request without a token skips
        // the look-up and stores nothing.
        app.Use(async (context, next) =>
        {
            if (Endpoints.TokenOf(context) is { } token)
            {
                context.Items[Limits.AccountKey] = await context.RequestServices.GetRequiredService<TokenAccounts>().AccountOfAsync(token);
            }

            await next(context);
        });
        app.UseRateLimiter(Limiting(Limits.PerAccount(settings.Limits)));
        // Made once, outside the lambda, so that all requests draw on one budget. Requests that a
        // limiter turned away never reach it.
        var bodies = new BodyBudget(settings.Limits.BodyMemoryBytes, settings.Limits.MaxBodyBytes);
        app.Use((context, next) => CountedBody.AdmitAsync(context, next, bodies, settings.Limits.MaxBodyBytes));
        ReadAnswers.Use(app);
        app.Use((context, next) =>
        {
            BadInput.CheckCharset(context.Request);
            return next(context);
        });
        Endpoints.Map(app);
    }

    private static RateLimiterOptions Limiting(PartitionedRateLimiter<HttpContext> limiter) => new()
    {
        GlobalLimiter = limiter,
        RejectionStatusCode = StatusCodes.Status429TooManyRequests,
        OnRejected = (rejected, cancel) =>
        {
            // The header takes whole seconds, so the wait is rounded up and is at least 1: 0.2
            // seconds gives 1, and 1.2 gives 2. A limiter that names no wait also gives 1.
            var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : TimeSpan.FromSeconds(1);
            rejected.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString();
            CountedBody.LeaveUnread(rejected.HttpContext);
            return new ValueTask(rejected.HttpContext.Response.WriteAsJsonAsync(
                new ErrorBody(Failures.Busy), BackendProtocol.Json, cancel));
        },
    };
}
