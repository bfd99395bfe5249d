using System.Net;
using System.Text;

namespace Zelvo.Runtime;

/// <summary>How a request ended. The status is 0 when no answer came at all.</summary>
public sealed record FetchResponse(int Status, byte[] Body)
{
    /// <summary>Null for a 2xx answer; else why there was none, or the status and its name: "404 NotFound".</summary>
    public string? Error { get; private init; } = Status is >= 200 and < 300 ? null : $"{Status} {(HttpStatusCode)Status}";

    public static FetchResponse Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));

    public static FetchResponse NoAnswer(string reason) => new(0, []) { Error = reason };
}
