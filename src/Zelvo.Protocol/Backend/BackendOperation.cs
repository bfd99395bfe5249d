namespace Zelvo.Protocol.Backend;

/// <summary>One operation of the backend: a JSON <typeparamref name="TRequest"/> posted to a path.</summary>
public sealed record BackendOperation<TRequest, TResult>(string Path);
