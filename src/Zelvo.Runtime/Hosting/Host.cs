using System.Security.Cryptography;

namespace Zelvo.Runtime;

/// <summary>Everything through which the outside world reaches one <see cref="Application"/>.</summary>
public sealed class Host
{
    private readonly Dictionary<Type, object> services = [];

    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    /// <summary>The source of secrets, such as the installation's id.</summary>
    public required RandomNumberGenerator SecureRandom { get; init; }

    public required IPreferenceStore Preferences { get; init; }

    public required IResourceStore Resources { get; init; }

    public required IHttpTransport Http { get; init; }

    public required ILogSink Log { get; init; }

    public required IAudio Audio { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Adds a facility whose interface a higher layer declares: the room link, billing, ads.</summary>
    public Host Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");
}
