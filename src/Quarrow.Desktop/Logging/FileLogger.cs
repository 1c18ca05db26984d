using Microsoft.Extensions.Logging;

namespace Quarrow.Desktop.Logging;

/// <summary>
/// Writes every log line of a run to one file. The previous run's log is kept beside it as
/// <c>quarrow.old.log</c>, so a crash report survives one restart and the folder never grows. Where
/// the file can't be written, the lines go to standard error instead.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    private readonly StreamWriter writer;
    private readonly TimeProvider time;
    private readonly Lock gate = new();

    private FileLoggerProvider(StreamWriter writer, TimeProvider time)
    {
        this.writer = writer;
        this.time = time;
    }

    /// <summary>Where the log went: the file's path, or null when the lines go to standard error.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Starts the log in <paramref name="path"/>, or on standard error when the folder refuses the file.</summary>
    public static FileLoggerProvider Open(string path, TimeProvider time)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
            }
            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLoggerProvider(new StreamWriter(file) { AutoFlush = true }, time) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileLoggerProvider(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true }, time);
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, ShortName(categoryName));

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }

    private void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var line = $"{time.GetLocalNow():HH:mm:ss.fff} {Label(level)} {category}: {message}";
        lock (gate)
        {
            writer.WriteLine(line);
            if (exception != null)
            {
                writer.WriteLine(exception.ToString());
            }
        }
    }

    private static string ShortName(string category) =>
        category.LastIndexOf('.') is var dot and >= 0 ? category[(dot + 1)..] : category;

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Trace => "trace",
        LogLevel.Debug => "debug",
        LogLevel.Information => "info ",
        LogLevel.Warning => "warn ",
        LogLevel.Error => "error",
        _ => "fatal",
    };

    private sealed class FileLogger(FileLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                owner.Write(logLevel, category, formatter(state, exception), exception);
            }
        }
    }
}
