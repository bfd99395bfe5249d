using System.Net;
using System.Text;

namespace Zelvo.Runtime;

/// <summary>An HTTP request: a POST when it has a body, else a GET.</summary>
public sealed record FetchRequest(string Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    public static FetchRequest Json(string url, string json) =>
        new(url) { Body = Encoding.UTF8.GetBytes(json), ContentType = "application/json" };

    public static FetchRequest Form(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var pairs = fields.Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}");
        return new(url) { Body = Encoding.UTF8.GetBytes(string.Join('&', pairs)), ContentType = "application/x-www-form-urlencoded" };
    }

    /// <summary>Sends the request through the current application's host.</summary>
    public Fetch Send()
    {
        var fetch = new Fetch();
        Application.Current.Host.Http.Start(this, fetch);
        return fetch;
    }
}
