using System.Net;
using QZR.Services;

namespace QZR.Core;

/// <summary>Finds the player's country through two web services. While either is not set, nothing is asked.</summary>
internal static class QZRIpApiData
{
    private const string Unknown = "Unknown";

    private static IWebClient Web => QZRManager.Platform.Web;

    private static Settings Settings => QZRManager.Platform.Settings;

    /// <summary>Answers the country's name, or "Unknown".</summary>
    public static IEnumerable<Wait> SetCountry(Action<string> callback)
    {
        var address = AskAddress();
        while (!address.IsCompleted)
            yield return Wait.NextFrame;
        foreach (var wait in AskCountry(address.Result, country => callback(country ?? Unknown)))
            yield return wait;
    }

    /// <summary>An older lookup, which blocks on its first request and answers null when there is no country.</summary>
    public static IEnumerable<Wait> SetCountryasd(Action<string?> callback) => AskCountry(AskAddress().Result, callback);

    private static Task<WebReply> AskAddress() => Settings is { IpServiceUrl: { } url, CountryServiceUrl: not null }
        ? Web.GetAsync(url)
        : Task.FromResult(WebReply.Failed("The country services are not set."));

    private static IEnumerable<Wait> AskCountry(WebReply addressReply, Action<string?> callback)
    {
        // Only a parsed address goes into the path, so the first service cannot steer the second request.
        if (!addressReply.Succeeded || !IPAddress.TryParse(addressReply.Text.Trim(), out var address))
        {
            callback(null);
            yield break;
        }

        var request = Web.GetAsync($"{Settings.CountryServiceUrl}/{address}/json/");
        while (!request.IsCompleted)
            yield return Wait.NextFrame;
        callback(request.Result.Succeeded ? IpApiData.CreateFromJSON(request.Result.Text)?.country_name : null);
    }

    internal sealed class IpApiData
    {
        public string? country_name { get; init; }

        public static IpApiData? CreateFromJSON(string text) => QZRJson.ReadOrNull<IpApiData>(text);
    }
}
