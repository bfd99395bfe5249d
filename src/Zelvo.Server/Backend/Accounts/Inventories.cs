using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>What each player owns on the server. A balance stays between 0 and the largest 32-bit integer.</summary>
internal sealed class Inventories(BackendSettings settings, Database database)
{
    public InventoryResult Of(string player) => new(
        database.Query($"SELECT id FROM items WHERE player = {player} ORDER BY rowid", row => row.GetString(0)),
        settings.Currencies.Distinct().ToDictionary(currency => currency, currency => BalanceOf(player, currency)));

    public CurrencyResult Add(Caller caller, CurrencyRequest request) => Change(caller.PlayerId, request, sign: 1);

    public CurrencyResult Subtract(Caller caller, CurrencyRequest request) => Change(caller.PlayerId, request, sign: -1);

    private CurrencyResult Change(string player, CurrencyRequest request, int sign)
    {
        RefusalException.Unless(settings.Currencies.Contains(request.Currency), "There is no such currency");
        RefusalException.Unless(request.Amount > 0, "The amount must be above 0");
        var change = sign * request.Amount;
        var balance = (long)BalanceOf(player, request.Currency) + change;
        RefusalException.Unless(balance >= 0, "The balance is too low", BackendErrorCode.InsufficientFunds);
        RefusalException.Unless(balance <= int.MaxValue, "The balance would be too high");
        database.Execute($"INSERT OR REPLACE INTO balances VALUES ({player}, {request.Currency}, {balance})");
        return new CurrencyResult(request.Currency, (int)balance, change);
    }

    private int BalanceOf(string player, string currency) =>
        database.Number($"SELECT amount FROM balances WHERE player = {player} AND currency = {currency}") ?? 0;
}
