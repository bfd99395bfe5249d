namespace Zelvo.Poker.Shell;

/// <summary>A component that takes the back key from <see cref="EscapeButtonDispatcher"/>.</summary>
public interface IEscapeHandler
{
    void EscapeButtonAction();
}
