using System.Text;

namespace Zelvo.Runtime;

/// <summary>A request under way. Poll it, or yield it from a step routine; disposing it gives up.</summary>
public sealed class Fetch : Wait, IDisposable
{
    private readonly CancellationTokenSource abandoned = new();
    private FetchResponse? response;
    private long bytesReceived;
    private volatile float progress;

    public bool IsDone => Response is not null;

    public override bool IsWaiting => !IsDone;

    /// <inheritdoc cref="FetchResponse.Error"/>
    public string? Error => Response?.Error;

    public int Status => Response?.Status ?? 0;

    public byte[] Bytes => Response?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public long BytesReceived => Response?.Body.Length ?? Volatile.Read(ref bytesReceived);

    /// <summary>The share received, from 0 to 1. It stays 0 until the end for an answer of unknown length.</summary>
    public float Progress => IsDone ? 1 : progress;

    /// <summary>Tells the transport that nobody waits for the answer any more.</summary>
    public CancellationToken Abandoned => abandoned.Token;

    private FetchResponse? Response => Volatile.Read(ref response);

    public static Fetch Get(string url) => new FetchRequest(url).Send();

    /// <summary>For the transport, from any thread.</summary>
    public void ReportProgress(long bytes, long? total = null)
    {
        Volatile.Write(ref bytesReceived, bytes);
        progress = total > 0 ? (float)bytes / total.Value : 0;
    }

    /// <summary>For the transport, from any thread. The first outcome stays.</summary>
    public void Complete(FetchResponse outcome) => Interlocked.CompareExchange(ref response, outcome, null);

    public void Dispose()
    {
        Complete(FetchResponse.NoAnswer("Request aborted"));
        abandoned.Cancel();
    }
}
