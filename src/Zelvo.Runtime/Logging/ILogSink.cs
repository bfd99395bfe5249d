/*
 * Log hands each finished line here, but only while it is enabled.
 */
namespace Zelvo.Runtime;

public interface ILogSink
{
    void Write(LogLevel level, string text);
}
