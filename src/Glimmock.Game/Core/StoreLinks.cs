using System.Globalization;
using System.Text.Json;
using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// Where the game's store page and its maker's site are: a store page address with <c>{0}</c> where an app's store
/// id goes, the game's own id, and the name the maker's site links carry. A desktop opens web pages only, so the
/// page is an https address (a "market://" link would open nothing here).
/// </summary>
public sealed class StoreLinks
{
    public static readonly StoreLinks Default = new(
        "https://play.google.com/store/apps/details?id={0}", "com.quorvel.glimmock", "quorvel");

    public StoreLinks(string page, string appId, string siteName)
    {
        if (!page.Contains("{0}", StringComparison.Ordinal) || !WebAddress.TryParseHttp(page.Replace("{0}", "x", StringComparison.Ordinal), out _))
            throw new FormatException("store.page must be an http or https address with {0} where the app's id goes");
        if (string.IsNullOrWhiteSpace(appId))
            throw new FormatException("store.appId must not be empty");
        if (string.IsNullOrWhiteSpace(siteName))
            throw new FormatException("store.siteName must not be empty");
        Page = page;
        AppId = appId;
        SiteName = siteName;
    }

    public string Page { get; }

    /// <summary>The game's own id on the store.</summary>
    public string AppId { get; }

    /// <summary>Found in the address of a link to the maker's own site.</summary>
    public string SiteName { get; }

    /// <summary>The store page of the app <paramref name="storeId"/>.</summary>
    public string PageOf(string storeId) => string.Format(CultureInfo.InvariantCulture, Page, Uri.EscapeDataString(storeId));

    /// <summary>The optional "store" object of the settings file; without it, the defaults.</summary>
    internal static StoreLinks Parse(JsonElement root)
    {
        if (!root.TryGetProperty("store", out var store))
            return Default;
        if (store.ValueKind != JsonValueKind.Object)
            throw new FormatException("store must be a JSON object");
        return new StoreLinks(Text(store, "page", Default.Page), Text(store, "appId", Default.AppId), Text(store, "siteName", Default.SiteName));
    }

    private static string Text(JsonElement store, string name, string fallback)
    {
        if (!store.TryGetProperty(name, out var v))
            return fallback;
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException($"store.{name} must be a JSON string");
    }
}
