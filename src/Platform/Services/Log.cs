namespace Pelloria.Platform.Services;

/// <summary>
/// Writes each line to the console and, when a path is given, appends it to a log file.
/// Keeps the most recent lines in memory so tests and the gallery can show them.
/// </summary>
public sealed class Log : ILog, IDisposable
{
    private readonly TextWriter? _file;
    private readonly bool _console;
    private readonly Queue<(LogLevel level, string text)> _recent = new();
    private const int RecentCapacity = 500;

    /// <summary>The window backend's own library logs from the thread that calls it, also while a start-up worker logs.</summary>
    private readonly Lock _gate = new();

    public Log(string? filePath = null, bool console = true)
    {
        _console = console;
        if (filePath is null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Log file {filePath} cannot be opened: {e.Message}");
        }
    }

    /// <summary>
    /// Raised for every error line written by any log of the process, so a test run can fail a test
    /// during which the game logged an error.
    /// </summary>
    public static event Action<string>? ErrorWritten;

    /// <summary>The last lines written, oldest first.</summary>
    public IReadOnlyCollection<(LogLevel level, string text)> Recent => _recent;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach ((LogLevel l, string t) in _recent)
            if ((level is null || l == level) && t.Contains(fragment, StringComparison.Ordinal))
                return true;
        return false;
    }

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
            WriteLine(level, message);
    }

    private void WriteLine(LogLevel level, string message)
    {
        if (_recent.Count == RecentCapacity)
            _recent.Dequeue();
        _recent.Enqueue((level, message));
        string line = level switch
        {
            LogLevel.Warning => "[warning] " + message,
            LogLevel.Error => "[error] " + message,
            _ => "[info] " + message,
        };
        if (_console)
        {
            if (level == LogLevel.Info)
                Console.Out.WriteLine(line);
            else
                Console.Error.WriteLine(line);
        }
        _file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
        if (level == LogLevel.Error)
            ErrorWritten?.Invoke(message);
    }

    public void Dispose() => _file?.Dispose();
}
