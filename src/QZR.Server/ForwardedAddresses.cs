using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.HttpOverrides;

namespace QZR.Server;

internal static class ForwardedAddresses
{
    /// <summary>
    /// Takes the caller's address from X-Forwarded-For when, and only when, the connection comes from one of the listed load
    /// balancers. Anyone else's header is ignored, loopback's too, so that nobody escapes the limits of their own address.
    /// </summary>
    public static void UseForwardedAddresses(this WebApplication app, IReadOnlyList<IPAddress> proxies)
    {
        if (proxies.Count == 0)
        {
            return;
        }

        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
        forwarded.KnownIPNetworks.Clear();
        forwarded.KnownProxies.Clear();
        foreach (var proxy in proxies)
        {
            forwarded.KnownProxies.Add(proxy);
            if (proxy.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork)
            {
                forwarded.KnownProxies.Add(proxy.MapToIPv6());
            }
        }

        app.UseForwardedHeaders(forwarded);
    }
}
