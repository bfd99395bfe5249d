using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>The server's copy of each player's preferences, and the purchases that he has claimed with them.</summary>
internal sealed class StoredPreferences(Database database)
{
    private const int MostKeys = 100;
    private const int MostBytes = 1024 * 1024;
    private const int MostItems = 1000;
    private const int LongestName = 256;

    public void AddTo(CloudFunctions functions)
    {
        functions.Add<Nothing>("GetAllPlayerPrefs", (player, _) => CloudAnswer.Of(BackendJson.Write(Read(player))));
        functions.Add<PreferenceBatch>("UpdateUserData", Update);
    }

    private PlayerPrefsData Read(string player) => new()
    {
        revision = database.Number($"SELECT revision FROM accounts WHERE id = {player}") ?? 0,
        playerPrefs = database
            .Query(
                $"SELECT key, value FROM preferences WHERE player = {player} ORDER BY key",
                row => (row.GetString(0), row.GetString(1)))
            .ToDictionary(),
    };

    private CloudAnswer Update(string player, PreferenceBatch batch)
    {
        Check(batch);
        foreach (var (key, value) in batch.PlayerPrefsToSend)
        {
            database.Execute($"INSERT OR REPLACE INTO preferences VALUES ({player}, {key}, {value})");
        }

        batch.KeysToRemove.ForEach(key => database.Execute($"DELETE FROM preferences WHERE player = {player} AND key = {key}"));
        batch.PurchasesToClaim.ForEach(id => database.Execute($"INSERT OR IGNORE INTO items VALUES ({player}, {id})"));
        database.Execute($"UPDATE accounts SET revision = max(revision, {batch.Revision}) WHERE id = {player}");
        RefusalException.Unless(
            database.Number($"SELECT count(*) FROM preferences WHERE player = {player}") <= MostKeys, "Too many keys are stored");
        RefusalException.Unless(
            database.Number($"SELECT ifnull(sum(octet_length(value)), 0) FROM preferences WHERE player = {player}") <= MostBytes,
            "Too much is stored");
        RefusalException.Unless(
            database.Number($"SELECT count(*) FROM items WHERE player = {player}") <= MostItems, "Too many purchases are stored");
        return CloudAnswer.Done;
    }

    private static void Check(PreferenceBatch batch)
    {
        var names = batch.PlayerPrefsToSend.Keys.Concat(batch.KeysToRemove).Concat(batch.PurchasesToClaim);
        RefusalException.Unless(
            names.All(name => name is { Length: > 0 and <= LongestName }), "A key or purchase id is empty or too long");
        RefusalException.Unless(batch.PlayerPrefsToSend.Values.All(value => value is not null), "A value is missing");
        RefusalException.Unless(
            batch.PlayerPrefsToSend.Count + batch.KeysToRemove.Count <= PreferenceBatch.MostKeys, "The batch has too many keys");
        RefusalException.Unless(batch.PurchasesToClaim.Count <= MostItems, "The batch has too many purchases");
    }
}
