using Zelvo.Server.Backend;

namespace Zelvo.Server;

/// <summary>Carries HTTP requests to the <see cref="BackendService"/> and its responses back.</summary>
internal static class BackendEndpoint
{
    public static void MapBackend(this IEndpointRouteBuilder routes, BackendService backend) =>
        routes.MapMethods("/{**path}", [HttpMethods.Get, HttpMethods.Post], context => ServeAsync(context, backend));

    private static async Task ServeAsync(HttpContext context, BackendService backend)
    {
        var request = context.Request;
        var body = HttpMethods.IsPost(request.Method) ? await ReadBodyAsync(request) : null;
        var address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        var response = backend.Handle(
            new BackendRequest(request.Path.Value!.TrimStart('/'), body, request.Headers.Authorization, address));
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body, context.RequestAborted);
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
