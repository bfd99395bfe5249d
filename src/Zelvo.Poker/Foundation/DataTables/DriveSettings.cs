namespace Zelvo.GoogleDriveAccess;

/// <summary>Where the data tables are authored. A host is a name with an optional port, without a scheme.</summary>
/// <remarks>Not a record, whose text form would show the password.</remarks>
public sealed class DriveSettings
{
    public static DriveSettings Current => Application.Current.Host.Find<DriveSettings>() ?? Application.Shared<DriveSettings>();

    public string TokenHost { get; init; } = "";

    public string ExportHost { get; init; } = "";

    public string DriveHost { get; init; } = "";

    /// <summary>The spreadsheet of a catalogue that names none.</summary>
    public string DefaultDocumentId { get; init; } = "";

    public string KeyPassword { get; init; } = "";

    public static DriveSettings FromEnvironment() => new()
    {
        TokenHost = Variable("ZELVO_TABLES_TOKEN_HOST"),
        ExportHost = Variable("ZELVO_TABLES_EXPORT_HOST"),
        DriveHost = Variable("ZELVO_TABLES_DRIVE_HOST"),
        DefaultDocumentId = Variable("ZELVO_TABLES_DOCUMENT"),
        KeyPassword = Variable("ZELVO_TABLES_KEY_PASSWORD"),
    };

    /// <summary>Requests carry credentials, so only those that stay on this machine go without TLS.</summary>
    internal static string AddressOn(string host, string path) =>
        Uri.TryCreate($"http://{host}{path}", UriKind.Absolute, out var plain) && plain.IsLoopback
            ? plain.OriginalString
            : $"https://{host}{path}";

    private static string Variable(string name) => Environment.GetEnvironmentVariable(name) ?? "";
}
