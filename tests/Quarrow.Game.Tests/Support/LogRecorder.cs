/*
 * Acts as logger, factory and provider in one, so that whichever of them the game asks for, its
 * messages end in the same list.
 */
using Microsoft.Extensions.Logging;

namespace Quarrow.Game.Tests.Support;

/// <summary>Keeps every log line, to show what the game told its log.</summary>
public sealed class LogRecorder : ILogger, ILoggerFactory, ILoggerProvider
{
    public List<string> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// Lines start with the level, as in "Information: ...", and tests match on that form.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Add($"{logLevel}: {formatter(state, exception)}");

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }
}
