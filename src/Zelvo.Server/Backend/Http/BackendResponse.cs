using System.Text;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

public sealed record BackendResponse(int Status, string ContentType, byte[] Body)
{
    internal static BackendResponse Json<T>(T value, int status = StatusCodes.Status200OK) =>
        new(status, "application/json", Encoding.UTF8.GetBytes(BackendJson.Write(value)));

    internal static BackendResponse Refusal(BackendError error) => Json(error, error.Code switch
    {
        BackendErrorCode.NotAuthenticated or BackendErrorCode.AccountNotFound => StatusCodes.Status401Unauthorized,
        BackendErrorCode.UnknownOperation or BackendErrorCode.StatisticNotFound => StatusCodes.Status404NotFound,
        BackendErrorCode.NameNotAvailable or BackendErrorCode.CredentialInUse => StatusCodes.Status409Conflict,
        BackendErrorCode.RequestTooLarge => StatusCodes.Status413PayloadTooLarge,
        BackendErrorCode.RequestRateLimitExceeded => StatusCodes.Status429TooManyRequests,
        BackendErrorCode.ServiceUnavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status400BadRequest,
    });
}
