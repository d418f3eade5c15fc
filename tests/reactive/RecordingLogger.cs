/*
 * Keeps log entries in memory in order of arrival for tests to compare; tags are dropped, and both
 * message levels share one list.
 */
using ZezUza.Common;

namespace Quarrin.Tests.Reactive;

internal sealed class RecordingLogger : ILogger
{
    public List<string> Lines { get; } = [];
    public List<Exception> Failures { get; } = [];

    public void Debug(string logTag, string message) => Lines.Add(message);

    public void Error(string logTag, string message) => Lines.Add(message);

    public void LogException(Exception exception) => Failures.Add(exception);
}
