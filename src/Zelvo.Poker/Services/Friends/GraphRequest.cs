/*
 * Puts together the path of a social request from its owner, action and reward, and writes it to
 * the log without sending anything. A caller fills in the public fields first and then calls
 * Execute, which reads them as they stand at that moment.
 */
namespace Zelvo.Poker.Services;

/// <summary>Describes a request to a social network. The game is connected to none, so executing one only logs it.</summary>
public sealed class GraphRequest
{
    public string logTag = "[GraphRequest] ";
    public string appNamespace = "socialtestsdk";
    public ActionType actionType;
    public RequestType requestType;
    public RewardType rewardType;
    public Owner owner;
    public HTTPType httpType;
    public Dictionary<string, object> parameters = [];
    public string recipents = "";
    public string excludedRecipents = "";
    public string customData = "";
    public Action<string, object?>? completionHandler;

    public enum ActionType { None, Object, InvitableFriends, Apprequests }

    public enum RequestType { None, Send, AskFor }

    public enum RewardType { None, DailyGift }

    public enum Owner { None, User, Application }

    public enum HTTPType { NONE, GET, POST, DELETE, PUT }

    /// <summary>
    /// None gives an empty segment, so the path then starts with the action.
    /// </summary>
    private string OwnerPath => owner switch
    {
        Owner.User => "me/",
        Owner.Application => "app/",
        _ => "",
    };

    private string ActionPath => actionType switch
    {
        ActionType.Object => "objects/",
        ActionType.InvitableFriends => "invitable_friends?limit=1500/",
        ActionType.Apprequests => "apprequests/",
        _ => "",
    };

    public void Execute()
    {
        if (rewardType == RewardType.DailyGift)
        {
            // Set through the indexer, so executing the same request twice overwrites the entry
            // instead of throwing.
            parameters["gift"] = true;
        }

        // For a user, Apprequests and a daily gift this logs "me/apprequests/socialtestsdk";
        // without a reward the namespace is left out.
        Log.Info($"{logTag}Performing request: {OwnerPath}{ActionPath}{(rewardType == RewardType.None ? "" : appNamespace)}");
    }
}
