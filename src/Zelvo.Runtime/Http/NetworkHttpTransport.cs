/*
 * Carries out fetches with HttpClient, away from the calling thread. Start queues the work on the
 * thread pool, where SendAsync builds the message, picks a client and reads the body in pieces,
 * reporting progress to the fetch as it goes. Failures on the way become a response with status 0,
 * so the fetch is completed either way and the game only has to poll it.
 */
using System.Net.Http.Headers;

namespace Zelvo.Runtime;

/// <summary>HTTP over the real network.</summary>
public sealed class NetworkHttpTransport : IHttpTransport, IDisposable
{
    private const int LargestAnswer = 64 * 1024 * 1024;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    private readonly HttpClient direct = new(new SocketsHttpHandler { UseProxy = false });
    private readonly HttpClient proxied = new();

    public void Start(FetchRequest request, Fetch fetch) => Task.Run(async () => fetch.Complete(await SendAsync(request, fetch)));

    /// <summary>Makes the request, reporting progress to <paramref name="fetch"/>. Every failure is a response.</summary>
    public async Task<FetchResponse> SendAsync(FetchRequest request, Fetch fetch)
    {
        // One token covers both the headers and the body, and fires when the fetch is disposed or
        // after 30 seconds.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(fetch.Abandoned);
        limit.CancelAfter(TimeLimit);
        try
        {
            // Built inside the try, so that a malformed URL also ends as a response.
            using var message = ToMessage(request);
            var client = message.RequestUri!.IsLoopback ? direct : proxied;
            // Returning at the headers lets ReadBodyAsync report progress and stop an oversized
            // answer before all of it is buffered.
            using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            return new FetchResponse((int)answer.StatusCode, await ReadBodyAsync(answer, fetch, limit.Token));
        }
        catch (OperationCanceledException)
        {
            // Disposing the fetch leads here too, but Fetch.Dispose has already stored its own
            // outcome, and the first one stays.
            return FetchResponse.NoAnswer("Request timed out");
        }
        catch (Exception exception)
        {
            return FetchResponse.NoAnswer(exception.Message);
        }
    }

    public void Dispose()
    {
        direct.Dispose();
        proxied.Dispose();
    }

    private static HttpRequestMessage ToMessage(FetchRequest request)
    {
        var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, new Uri(request.Url));
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType ?? "application/octet-stream");
        }

        foreach (var (name, value) in request.Headers)
        {
            message.Headers.Add(name, value);
        }

        return message;
    }

    private static async Task<byte[]> ReadBodyAsync(HttpResponseMessage answer, Fetch fetch, CancellationToken cancellation)
    {
        await using var stream = await answer.Content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, cancellation) is > 0 and var read)
        {
            body.Write(buffer, 0, read);
            fetch.ReportProgress(body.Length, answer.Content.Headers.ContentLength);
            // Counts the bytes really received, since the length header may be missing; exactly 64
            // MiB still passes.
            if (body.Length > LargestAnswer)
            {
                throw new IOException("The answer is too large");
            }
        }

        return body.ToArray();
    }
}
