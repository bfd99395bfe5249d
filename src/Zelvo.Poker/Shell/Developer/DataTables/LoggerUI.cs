namespace Zelvo.GoogleDriveAccess.UI;

/// <summary>Has no behaviour: the panel's log goes to the host's console.</summary>
public sealed class LoggerUI : Component;
