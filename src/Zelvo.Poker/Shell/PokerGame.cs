using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>The composition root: every host starts the game here.</summary>
public static class PokerGame
{
    /// <summary>Starts the game in the current application, before its first frame.</summary>
    public static void Launch()
    {
        BgSings.EnsureBackground();
        CreationHelper.SpawnScriptInstance<EscapeButtonEventController>();
        PopupContent.TablePopup();
    }
}
