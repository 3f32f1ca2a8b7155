/*
 * Collects the runtime's log lines in a bounded in-memory list and copies them to a file and
 * standard error where those are enabled. Info, Warning and Error all go through Write, which
 * stores the entry first and then formats the timestamped line for the outputs. Count and Contains
 * search only the entries still in memory.
 */
using System.Globalization;

namespace Housecat.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Writes log lines to <c>housecat.log</c> in the data directory and, if asked, standard error; keeps the recent ones in memory.</summary>
public sealed class Logger : IDisposable
{
    public const string FileName = "housecat.log";
    private const int KeptInMemory = 2000;

    private StreamWriter? file;
    private readonly bool toStandardError;
    private readonly List<(LogLevel Level, string Message)> recent = new();

    public Logger(string? dataDirectory, bool toStandardError)
    {
        this.toStandardError = toStandardError;
        if (dataDirectory is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataDirectory);
            // Append keeps lines from earlier runs, and FileShare.Read lets another program read
            // the log while it is open.
            file = new StreamWriter(new FileStream(Path.Combine(dataDirectory, FileName), FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                // Each line is flushed as written, so a crash does not lose lines held in the
                // writer's buffer.
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file field stays null here, and logging carries on without it.
            Console.Error.WriteLine($"housecat: cannot write the log in {dataDirectory}: {e.Message}");
        }
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Recent => recent;

    public int Count(LogLevel level) => recent.Count(e => e.Level == level);

    public bool Contains(string text) => recent.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // At 2000 entries the oldest goes before the new one is added, so the list never grows
        // past the cap.
        if (recent.Count == KeptInMemory)
        {
            recent.RemoveAt(0);
        }

        recent.Add((level, message));
        var line = $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level.ToString().ToUpperInvariant()} {message}";
        file?.WriteLine(line);
        if (toStandardError)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>Closes the file; objects of the finished runtime that game statics still reach log to memory only.</summary>
    public void Dispose()
    {
        file?.Dispose();
        // Null makes later Write calls skip the closed writer.
        file = null;
    }
}
