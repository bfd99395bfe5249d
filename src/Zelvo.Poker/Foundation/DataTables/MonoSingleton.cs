namespace Zelvo.GoogleDriveAccess;

/// <summary>
/// The single-instance base of the data-table plug-in's service objects. It behaves as the game's own: one instance on the
/// object "." plus the type name, found or made on first use, and never made again while the application quits.
/// </summary>
public abstract class MonoSingleton<T> : Zelvo.Poker.Foundation.MonoSingleton<T> where T : MonoSingleton<T>, new();
