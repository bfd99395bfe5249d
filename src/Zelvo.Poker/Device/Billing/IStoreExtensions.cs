namespace Zelvo.Poker.Device;

public interface IStoreExtensions
{
    /// <summary>Delivers whatever has been paid for and not granted yet, and says whether the store could be asked.</summary>
    void RestoreTransactions(Action<bool> finished);
}
