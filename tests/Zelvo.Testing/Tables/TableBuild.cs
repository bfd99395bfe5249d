using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvo.Poker.Foundation;

namespace Zelvo.Testing;

/// <summary>The resource "GameData" as the data tables give it, or else what is wrong with them.</summary>
public sealed record TableBuild(string? Resource, IReadOnlyList<string> Problems)
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Imports and checks the tables among the client's resources.</summary>
    public static TableBuild Run(Client client) => client.Run(() =>
    {
        var data = new GameData();
        client.Log.Clear();
        var problems = data.Importers.SelectMany(FailureOf).ToList();
        problems.AddRange(client.Log.Warnings.Distinct());

        // Rules are checked only on tables that read cleanly: a cell taken for 0 would break several of them.
        if (problems.Count == 0)
        {
            problems.AddRange(FailureOf(() => problems.AddRange(TableCheck.FindProblems(data))));
        }

        return new TableBuild(problems.Count == 0 ? Write(data) : null, problems);
    });

    private static string[] FailureOf(Action read)
    {
        try
        {
            read();
            return [];
        }
        catch (FormatException exception)
        {
            return [exception.Message];
        }
    }

    /// <summary>One record to a line, so that a change to a table shows in the resource's history.</summary>
    private static string Write(GameData data)
    {
        var fields = JsonNode.Parse(FieldJson.Write(data))!.AsObject().Select(field => $"\"{field.Key}\": {Write(field.Value!)}");
        return $"{{\n{string.Join(",\n", fields)}\n}}\n";
    }

    private static string Write(JsonNode value) => value is JsonArray and [JsonObject, ..]
        ? $"[\n  {string.Join(",\n  ", value.AsArray().Select(record => record!.ToJsonString(Readable)))}\n]"
        : value.ToJsonString(Readable);
}
