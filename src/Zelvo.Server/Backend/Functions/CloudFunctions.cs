using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>The named functions that a player may run. All but "SetSessionTicket" serve only the account's active device.</summary>
internal sealed class CloudFunctions
{
    private const string SetSessionTicket = "SetSessionTicket";

    private readonly Dictionary<string, Func<string, JsonObject, Func<CloudAnswer>>> functions = [];
    private readonly Database database;
    private readonly Tickets tickets;

    public CloudFunctions(Database database, Tickets tickets)
    {
        (this.database, this.tickets) = (database, tickets);
        Add<Nothing>(SetSessionTicket, (_, _) => CloudAnswer.Done);
        Add<Nothing>("CheckSessionTicket", (_, _) => CloudAnswer.Done);
    }

    /// <param name="function">Gets the calling player's id and the parameters.</param>
    public void Add<TParameters>(string name, Func<string, TParameters, CloudAnswer> function) =>
        functions.Add(name, (player, json) => BackendJson.TryRead(json.ToJsonString(), out TParameters? parameters)
            ? () => function(player, parameters)
            : throw new RefusalException(BackendErrorCode.InvalidParams, $"The parameters of {name} are malformed"));

    public CloudReply Run(Caller caller, CloudRequest request)
    {
        RefusalException.Unless(
            functions.TryGetValue(request.Function, out var bind), "There is no such function", BackendErrorCode.UnknownOperation);
        var call = bind(caller.PlayerId, request.Parameters);
        var ticket = request.Parameters.Member("SessionTicket").AsText() ?? "";
        if (request.Function == SetSessionTicket)
        {
            tickets.Activate(caller.PlayerId, ticket);
        }

        try
        {
            var answer = tickets.IsActive(caller.PlayerId, ticket) ? database.Transaction(call) : CloudResultType.WrongSessionTicket;
            return new CloudReply(BackendJson.ToNode(answer), []);
        }
        catch (RefusalException refusal)
        {
            var apiError = new { errorCode = refusal.Error.Code, errorMessage = refusal.Message };
            return new CloudReply(null, [new("Error", refusal.Message, BackendJson.ToNode(new { apiError }))], refusal.Message);
        }
    }
}
