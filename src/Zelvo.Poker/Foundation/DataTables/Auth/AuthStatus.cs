/*
 * How authorisation stands; NotAuthd is zero, so AuthManager starts with it.
 */
namespace Zelvo.GoogleDriveAccess;

public enum AuthStatus
{
    NotAuthd,
    Authing,
    Authd,
    AuthFailed,
    AuthExpired,
}
