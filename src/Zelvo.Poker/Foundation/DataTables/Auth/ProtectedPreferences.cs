using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Zelvo.GoogleDriveAccess;

/// <summary>Preferences that hold credentials, encrypted with keys in a folder that only its owner can enter.</summary>
internal sealed class ProtectedPreferences
{
    private const string Mark = "protected:";

    private readonly IDataProtectionProvider keys =
        DataProtectionProvider.Create(CreateKeyFolder(), builder => builder.SetApplicationName("Zelvo"));

    public static void SetString(string key, string secret) => Preferences.SetString(key, Mark + ProtectorOf(key).Protect(secret));

    /// <summary>Empty if there is none, or if its encryption key is lost. A value found in the clear is protected from now on.</summary>
    public static string GetString(string key)
    {
        var stored = Preferences.GetString(key);
        if (stored.StartsWith(Mark, StringComparison.Ordinal))
        {
            return Unprotect(key, stored[Mark.Length..]);
        }

        if (stored != "")
        {
            SetString(key, stored);
        }

        return stored;
    }

    private static string Unprotect(string key, string cipher)
    {
        try
        {
            return ProtectorOf(key).Unprotect(cipher);
        }
        catch (CryptographicException)
        {
            Log.Warning($"[ProtectedPreferences] The stored {key} can't be decrypted");
            return "";
        }
    }

    private static IDataProtector ProtectorOf(string key) => Application.Shared<ProtectedPreferences>().keys.CreateProtector(key);

    private static DirectoryInfo CreateKeyFolder()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Application.Current.Host.Device.DataFolder, "Keys"));
        if (!OperatingSystem.IsWindows())
        {
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }

        return folder;
    }
}
