/*
 * Listens at two levels: AllListeners hands over each diagnostic source, the log subscribes itself
 * to the HTTP handler's source, and that source's request events raise the count.
 */
using System.Diagnostics;

namespace Trevost.Game.Tests;

/// <summary>Counts the HTTP requests that this process starts.</summary>
sealed class RequestLog : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>
{
    int count;

    /// <summary>
    /// Requests can start on other threads, hence the volatile read and the interlocked increment.
    /// </summary>
    public int Count => Volatile.Read(ref count);

    public void OnNext(DiagnosticListener source)
    {
        if (source.Name == "HttpHandlerDiagnosticListener") source.Subscribe(this);
    }

    public void OnNext(KeyValuePair<string, object?> report)
    {
        if (report.Key == "System.Net.Http.Request") Interlocked.Increment(ref count);
    }

    public void OnCompleted() { }
    public void OnError(Exception error) { }
}
