/*
 * Log passes one of these with each line and filters none by level.
 */
namespace Zelvo.Runtime;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
