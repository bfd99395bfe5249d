namespace Zelvo.Runtime;

public interface IHttpTransport
{
    /// <summary>Begins a request without blocking. Whatever goes wrong, <paramref name="fetch"/> is completed in the end.</summary>
    void Start(FetchRequest request, Fetch fetch);
}
