using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Tests.Services;

/// <summary>What one operation of the plug-in reported through its pair of callbacks.</summary>
internal sealed class Outcome<T>
{
    public int Reports { get; private set; }

    public T? Value { get; private set; }

    public (ErrorType Error, string Message)? Failure { get; private set; }

    public void Ok() => Reports++;

    public void Ok(T value) => (Value, Reports) = (value, Reports + 1);

    public void Fail(ErrorType error, string message) => (Failure, Reports) = ((error, message), Reports + 1);
}
