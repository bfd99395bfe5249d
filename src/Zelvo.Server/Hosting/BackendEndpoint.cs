using Zelvo.Protocol.Backend;
using Zelvo.Server.Backend;

namespace Zelvo.Server;

/// <summary>Carries HTTP requests to the <see cref="BackendService"/> and its responses back.</summary>
internal static class BackendEndpoint
{
    public static void MapBackend(this IEndpointRouteBuilder routes, BackendService backend) =>
        routes.MapMethods("/{**path}", [HttpMethods.Get, HttpMethods.Post], context => ServeAsync(context, backend));

    private static async Task ServeAsync(HttpContext context, BackendService backend)
    {
        var response = await AnswerAsync(context.Request, backend);
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body, context.RequestAborted);
    }

    private static async Task<BackendResponse> AnswerAsync(HttpRequest request, BackendService backend)
    {
        try
        {
            var body = HttpMethods.IsPost(request.Method) ? await ReadBodyAsync(request) : null;
            var address = request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";
            return backend.Handle(new(request.Path.Value!.TrimStart('/'), body, request.Headers.Authorization, address));
        }
        catch (BadHttpRequestException unreadable)
        {
            // The sender's fault, not the server's: he is told, and the log stays clear of it.
            var tooLarge = unreadable.StatusCode == StatusCodes.Status413PayloadTooLarge;
            var code = tooLarge ? BackendErrorCode.RequestTooLarge : BackendErrorCode.InvalidParams;
            return BackendResponse.Refusal(new(code, unreadable.Message));
        }
    }

    /// <summary>Stops reading as soon as there is enough for the backend to refuse the request as too large.</summary>
    private static async Task<byte[]> ReadBodyAsync(HttpRequest request)
    {
        var buffer = new byte[Math.Min(request.ContentLength ?? long.MaxValue, BackendRequest.LargestBody + 1)];
        var length = await request.Body.ReadAtLeastAsync(
            buffer, buffer.Length, throwOnEndOfStream: false, request.HttpContext.RequestAborted);
        return buffer[..length];
    }
}
