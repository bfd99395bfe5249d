using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Services;

/// <summary>The game's way to the backend's inventory. Chips and gold are not kept there but in the profile.</summary>
public sealed class UserInventory : SoleService<UserInventory>
{
    public static string GetTag() => "[CharacterInventory] ";

    public void GetUserInventory() =>
        PlayFabAuthentication.GetUserInventory(null, (error, message) => Log.Info($"{GetTag()}{error}{message}"));
}
